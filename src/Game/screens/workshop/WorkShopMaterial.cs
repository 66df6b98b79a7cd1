namespace Velkaris.Game.Screens;

/// <summary>One ingredient of the selected formula, with its amount in red when the player has too little.</summary>
public sealed class WorkShopMaterial : Behaviour
{
    private const int CurrencyRarity = 2;

    public Picture normalIconTexture = null!;
    public Sprite backgroundSprite = null!;
    public Label numberLabel = null!;

    private int itemId;
    private int needNumber;
    private long ownedNumber;
    private Item? production;

    private bool isDisabled => !Node.Active;

    private bool isLack => ownedNumber < needNumber;

    public void Init(int id, int number)
    {
        (itemId, needNumber, ownedNumber) = (id, number, PlayerPackageLibrary.Instance.Stock(id));
        production = DataManager.Instance.OnGetItemTemp(id);
        var isPaidCurrency = !isLack && production is { mainType: ItemType.Currency };
        backgroundSprite.SpriteName = WarehouseHelper.RareToFrame(isPaidCurrency ? CurrencyRarity : production?.rare ?? 0);
        numberLabel.Text = Marked(number);
        normalIconTexture.ShowIcon(production?.model, production?.mainType ?? default);
    }

    public void OnShowDetail()
    {
        if (!isDisabled)
        {
            var name = Localisation.GetOrKeep(production?.name);
            Node.GetInParent<WorkShopMaterialController>()?.ShowDetail(name, $"{Marked(ownedNumber)}/{needNumber}", normalIconTexture.Texture);
        }
    }

    public void OnCostMaterial()
    {
        if (!isDisabled)
        {
            PlayerPackageLibrary.Instance.UsedTempleteId(itemId, needNumber);
        }
    }

    private string Marked(long amount) => isLack ? $"[danger]{amount}[-]" : $"[FFFFFFFF]{amount}[-]";
}
