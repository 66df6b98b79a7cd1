namespace Velkaris.Game.Screens;

/// <summary>A workshop dialog that offers something for khorium.</summary>
public abstract class KhoriumQuestion : Behaviour
{
    public WorkShopMaterialController panel = null!;
    public Label khoriumLabel = null!;

    private long khorium;

    private bool CanPay => PlayerData.Instance.Balance(GlobleDefines.KHORIUMID) >= khorium;

    public void OnConfirm()
    {
        OnCancel();
        NoKhorium.Active = !CanPay;
        if (CanPay)
        {
            Buy();
        }
    }

    public void OnCancel() => Node.Active = false;

    protected void Offer(long price)
    {
        (khorium, Node.Active) = (price, true);
        (khoriumLabel.Text, khoriumLabel.Colour) = (price.ToText(), CanPay ? Theme.Text : Theme.Danger);
    }

    /// <summary>The view that tells the player that the khorium is not enough.</summary>
    protected abstract Node NoKhorium { get; }

    protected abstract void Buy();

    /// <summary>The question of finishing one production in order to start another.</summary>
    protected static string FinishFirstQuestion(Formula running, Formula next) => Localisation.Format(
        (FormulaMainType)next.subType switch
        {
            FormulaMainType.Spaceship => "只能同时生产一个战舰，要立即完成{0}后开始{1}的建设吗？",
            FormulaMainType.Device => "只能同时生产一个装置，要立即完成{0}后开始{1}的建设吗？",
            _ => "workshop.finishFirst",
        },
        running.ProductName,
        next.ProductName);
}
