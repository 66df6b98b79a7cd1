/*
 * Shows one formula in the workshop's list. WorkShopController.AddButton calls Init on each new
 * button, and OnFormulaButton later moves the highlight with ShowSelected and reads the stored
 * formula back to fill the production panel.
 */
namespace Velkaris.Game.Screens;

/// <summary>One formula in the workshop's strip.</summary>
public sealed class WorkShopFormulaButton : Behaviour
{
    private const float SelectedRise = 20;
    private const string ShipInformationWindow = "ui1025p_ShipInformation";

    private static readonly Colour NormalColour = Colour.FromBytes(0, 50, 140, 200);
    private static readonly Colour SelectedColour = Colour.FromBytes(0, 210, 255, 171);

    public Sprite? backgroundSprite;
    public Label? nameLabel;
    public Picture? iconTexture;
    public Node? informationGo;

    public Formula formula { get; private set; } = null!;

    public void Init(Formula shown)
    {
        formula = shown;
        nameLabel?.Text = shown.ProductName;
        if (shown.subType == (int)FormulaMainType.Material)
        {
            Util.Log("材料名称： " + shown.ProductName);
        }

        // Stays hidden when the product is not a ship or has no template.
        informationGo?.Active = shown.Product is Spaceship;
        // Without a product template, the formula's own icon stands in.
        iconTexture.ShowIcon(shown.Product ?? shown);
    }

    public void ShowSelected(bool selected)
    {
        backgroundSprite?.Colour = selected ? SelectedColour : NormalColour;
        // The offset is set, not added, so repeated calls can't raise the button beyond 20.
        Node.Get<Widget>()?.Offset = new Vector2(0, selected ? SelectedRise : 0);
    }

    public void OnShowFormulaInformation()
    {
        if (formula.Product is Spaceship ship)
        {
            GlobleData.InformationShip = ship;
            SceneManager.instance.PushWindows(ShipInformationWindow, false, true);
        }
    }
}
