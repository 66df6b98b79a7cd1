namespace Velkaris.Game.Screens;

/// <summary>One ingredient of the selected formula, with its amount in red when the player has too little.</summary>
public sealed class WorkShopMaterial : Behaviour
{
    private const int CurrencyRarity = 2;

    public Picture normalIconTexture = null!;
    public Sprite backgroundSprite = null!;
    public Label numberLabel = null!;

    /// <summary>Set on a slot that the selected formula leaves empty.</summary>
    public bool isDisabled;
    public bool isLack;
    public int itemId;

    /// <summary>How much more of it the formula needs than the player owns.</summary>
    public int lackNumber;

    private int needNumber;
    private long ownedNumber;
    private Item? production;

    public void Init(int id, int number)
    {
        (isDisabled, needNumber, lackNumber) = (false, number, 0);
        (itemId, ownedNumber) = (id, PlayerPackageLibrary.Instance.Stock(id));
        production = DataManager.Instance.OnGetItemTemp(id);
        normalIconTexture.ShowIcon(production?.model, production?.mainType ?? default);
        isLack = ownedNumber < needNumber;
        var isCurrency = !isLack && production is { mainType: ItemType.Currency };
        backgroundSprite.SpriteName = WarehouseHelper.RareToFrame(isCurrency ? CurrencyRarity : production?.rare ?? 0);
        lackNumber = isLack ? (int)(needNumber - ownedNumber) : 0;
        numberLabel.Text = Marked(number);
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
