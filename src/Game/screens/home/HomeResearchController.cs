/*
 * Stores the chosen formula kind in GlobleData, then replaces the scene with the workshop. The
 * kind is written first, so that it is in place before the new screen can read it.
 */
namespace Velkaris.Game.Screens;

/// <summary>The research sub-menu: opens the workshop on one kind of formula.</summary>
public sealed class HomeResearchController : Behaviour
{
    public void OpenSpaceship() => OpenWorkshop(FormulaMainType.Spaceship);

    public void OpenDevice() => OpenWorkshop(FormulaMainType.Device);

    public void OpenMaterial() => OpenWorkshop(FormulaMainType.Material);

    public void OpenChip() => OpenWorkshop(FormulaMainType.Chip);

    private static void OpenWorkshop(FormulaMainType kind)
    {
        GlobleData.formulaMainType = kind;
        SceneManager.instance.ReplaceScene("ui1012p_Produce", true);
    }
}
