/*
 * Activates the row of buttons that belongs to the requested kind, and has each button in it draw
 * itself as selected or not. The view compares integers only: a button supplies its own criterion,
 * name and colours. No choice is remembered here, so a changed selection appears only when Show
 * runs again.
 */
namespace Velkaris.Game.Screens;

/// <summary>The panel that asks which sub-kind of product the workshop should list first, with one row of buttons per kind.</summary>
public sealed class WorkShopSortView : Behaviour
{
    public Node spaceshipSortPanelGo = null!;
    public Node deviceSortPanelGo = null!;
    public Node chipSortPanelGo = null!;
    public Node materialPanelGo = null!;
    public WorkShopSortButton[] spaceshipSortBtn = [];
    public WorkShopSortButton[] deviceSortBtn = [];
    public WorkShopSortButton[] chipSortBtn = [];
    public WorkShopSortButton[] materialSortBtn = [];

    public void Show(FormulaMainType kind, int current)
    {
        Node.Active = true;
        spaceshipSortPanelGo.Active = kind == FormulaMainType.Spaceship;
        deviceSortPanelGo.Active = kind == FormulaMainType.Device;
        materialPanelGo.Active = kind == FormulaMainType.Material;
        chipSortPanelGo.Active = kind == FormulaMainType.Chip;
        var buttons = kind switch
        {
            FormulaMainType.Spaceship => spaceshipSortBtn,
            FormulaMainType.Device => deviceSortBtn,
            FormulaMainType.Material => materialSortBtn,
            _ => chipSortBtn,
        };
        foreach (var button in buttons)
        {
            // The integer in current is meaningful only together with kind, since each kind casts
            // a different enum. If no button matches, the whole row is drawn unselected.
            button.ShowSelected(kind, button.CriterionOf(kind) == current);
        }
    }
}
