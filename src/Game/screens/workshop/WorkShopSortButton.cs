namespace Velkaris.Game.Screens;

/// <summary>A button of the sort panel: one sub-kind of one kind of product.</summary>
public sealed class WorkShopSortButton : Behaviour
{
    public FormulaMainType kind;

    /// <summary>A ship class, a device family, a material type or a chip grade.</summary>
    public int subKind;
    public Sprite? background1;
    public Sprite? background2;
    public Label? label;

    public void ShowSelected(bool selected)
    {
        label?.Text = WorkShopController.NameOf(kind, subKind);
        background1?.Colour = selected ? Colour.FromBytes(40, 200, 255, 138) : Colour.FromBytes(0, 70, 190, 138);
        background2?.Colour = selected ? Colour.FromBytes(0, 50, 134, 138) : Colour.FromBytes(0, 12, 30, 138);
    }
}
