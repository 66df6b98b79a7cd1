/*
 * Tells the player what a start lacks and, if khorium can cover it, sells the start.
 * WorkShopMaterialController.OnBuilt calls Init with the shortage, and the inherited OnConfirm
 * closes the dialog, checks the balance and calls Buy. Buy sends the request through the panel.
 */
namespace Velkaris.Game.Screens;

/// <summary>Lists what a formula lacks, and offers to buy it when that is only currency.</summary>
public sealed class WorkShopNoResourceView : KhoriumQuestion
{
    public Grid uiGrid = null!;
    public Node materialTemplate = null!;
    public Label khoriumLabel = null!;
    public Label titleLabel = null!;
    public Node confirmLabelGo = null!;
    public Node khoriumBox = null!;
    public Node noKhoriumView = null!;

    private Formula? preFormula;
    /// <summary>
    /// True when WorkshopPrices.CanBuy rejects the shortage; confirming then only closes the
    /// dialog.
    /// </summary>
    private bool isContainMaterial;

    public void Init(Formula formula, IReadOnlyDictionary<int, long> lacking, Formula? running)
    {
        (preFormula, isContainMaterial) = (running, !WorkshopPrices.CanBuy(lacking));
        // Stores the price that OnConfirm compares with the balance.
        Offer(khoriumLabel, WorkshopPrices.Start(lacking, running));
        uiGrid.Clear();
        Amounts.Of(lacking).ForEach(OnCreateItem);
        uiGrid.RequestReposition();
        khoriumBox.Active = confirmLabelGo.Active = !isContainMaterial;
        titleLabel.Text =
            isContainMaterial ? Localisation.Format("生产{0}还缺少材料，请收集足够再来生产。", formula.ProductName)
            : running is null ? Localisation.Format("要购买这些资源然后后开始{0}的建设吗？", formula.ProductName)
            : FinishFirstQuestion(running, formula);
    }

    protected override bool IsOffering => !isContainMaterial;

    protected override Node NoKhorium => noKhoriumView;

    /// <summary>
    /// A null preFormula goes out as fid 0, a start that finishes nothing first.
    /// </summary>
    protected override void Buy() => panel.RequestProduction(finishFirst: preFormula);

    private void OnCreateItem(Item item) => uiGrid.Add(materialTemplate).Get<WorkShopLackMaterial>()!.Init(item, item.count);
}
