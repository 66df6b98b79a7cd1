namespace Velkaris.Game.Screens;

/// <summary>The panel that asks which sub-kind of product the workshop should list first.</summary>
public sealed class WorkShopSortView : Behaviour
{
    public void Show(FormulaMainType kind, int current)
    {
        Node.Active = true;
        foreach (var button in Node.GetAllInChildren<WorkShopSortButton>(includeInactive: true))
        {
            button.Node.Active = button.kind == kind;
            button.ShowSelected(button.subKind == current);
        }
    }
}
