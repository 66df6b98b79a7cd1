namespace Velkaris.Game.Screens;

/// <summary>A button of the sort panel. It carries one criterion for each kind of product; its panel's kind says which one counts.</summary>
public sealed class WorkShopSortButton : Behaviour
{
    public SpaceshipType spaceshipType = SpaceshipType.titan;
    public DeviceType2 deviceType = DeviceType2.Beam;
    public MaterialType materialType = MaterialType.rawMaterials;
    public ChipType chipType = ChipType.gradeOne;
    public Sprite? background1;
    public Sprite? background2;
    public Label? label;

    /// <summary>The ship class, device family, material type or chip grade that the button stands for in a kind.</summary>
    public int CriterionOf(FormulaMainType kind) => kind switch
    {
        FormulaMainType.Spaceship => (int)spaceshipType,
        FormulaMainType.Device => (int)deviceType,
        FormulaMainType.Material => (int)materialType,
        _ => (int)chipType,
    };

    public void ShowSelected(FormulaMainType kind, bool selected)
    {
        label?.Text = WorkShopController.NameOf(kind, CriterionOf(kind));
        background1?.Colour = selected ? Colour.FromBytes(40, 200, 255, 138) : Colour.FromBytes(0, 70, 190, 138);
        background2?.Colour = selected ? Colour.FromBytes(0, 50, 134, 138) : Colour.FromBytes(0, 12, 30, 138);
    }
}
