/*
 * Shows the focused ship's figures and draws the energy bar so that a planned cost can be seen on
 * it. The children are found once on creation, and SetContent then writes the values it is handed.
 * SetPreview only stores the cost, so a preview appears or disappears with the next SetContent.
 */
namespace Velkaris.Game.Battle;

/// <summary>The panel of the ship in focus: its name, life and energy, and what a held skill would cost.</summary>
public sealed class SpaceshipPlane : Behaviour
{
    private Label? uiNameLabel;
    private Label? uiTypeLabel;
    private Label? uiLifeLabel;
    private Label? uiEnergyLabel;
    private ProgressBar? uiEnergySlider;
    private Label? uiEnergySliderLabel;
    private ProgressBar? uiEnergyEnoughSlider;
    private ProgressBar? uiEnergyNoEnoughSlider;
    private bool showEnergyPreview;
    private float costValue;
    /// <summary>
    /// The type last written, kept so that the bracketed text is built only when the type changes.
    /// </summary>
    private string? _shownType;

    /// <summary>Life and energy are shares of the whole. The shield shows on the ship's picture instead.</summary>
    public void SetContent(string name, string type, float life, float energy, float shied)
    {
        uiNameLabel?.Text = name;
        if (type != _shownType)
        {
            _shownType = type;
            uiTypeLabel?.Text = $"[ {type} ]";
        }

        uiLifeLabel?.Text = BattleTexts.Percent(life);
        uiEnergyLabel?.Text = BattleTexts.Percent(energy);
        uiEnergySliderLabel?.Text = BattleTexts.Percent(energy);

        // With energy 0.5 and a cost of 0.2 the main bar drops to 0.3 while the enough bar stays
        // at 0.5, so the gap between them is the cost. With energy 0.1 the result is clamped to 0
        // and the not-enough bar is shown instead.
        var left = Maths.Clamp01(showEnergyPreview ? energy - costValue : energy);
        var energyEnough = left > 0;
        uiEnergySlider?.Value = left;
        ShowCost(uiEnergyEnoughSlider, showEnergyPreview && energyEnough, energy);
        ShowCost(uiEnergyNoEnoughSlider, showEnergyPreview && !energyEnough, energy);
    }

    /// <summary>
    /// The cost must be a share of the whole, like the energy from which it is subtracted.
    /// </summary>
    public void SetPreview(bool preview, float cost) => (showEnergyPreview, costValue) = (preview, cost);

    protected override void OnCreate()
    {
        uiNameLabel = Node.FindChild<Label>("Label_Name", true);
        uiTypeLabel = Node.FindChild<Label>("Label_ShipType", true);
        // Label_Amount exists below the life icon, the energy icon and the energy bar, so each
        // search starts from its own parent rather than from the panel.
        uiLifeLabel = Node.FindDescendant("Icon_Life").FindChild<Label>("Label_Amount", true);
        uiEnergyLabel = Node.FindDescendant("Icon_Energy").FindChild<Label>("Label_Amount", true);
        uiEnergySlider = Node.FindChild<ProgressBar>("UI_Bg_Energy", true);
        var energyBar = uiEnergySlider?.Node;
        uiEnergySliderLabel = energyBar.FindChild<Label>("Label_Amount", true);
        uiEnergyEnoughSlider = energyBar.FindChild<ProgressBar>("UI_Fg_Enough", true);
        uiEnergyNoEnoughSlider = energyBar.FindChild<ProgressBar>("UI_Fg_NotEnough", true);
        Node.FindChild<Picture>("Texture_Preview", true)?.Texture = PreviewManager.Existing?.View;
    }

    private static void ShowCost(ProgressBar? bar, bool show, float currentValue)
    {
        // The value is written even while the bar is hidden, so it is current when the bar
        // appears.
        bar?.Node.Active = show;
        bar?.Value = currentValue;
    }
}
