namespace Velkaris.Game.Screens;

/// <summary>A workshop dialog that offers something for khorium.</summary>
public abstract class KhoriumQuestion : Behaviour
{
    public WorkShopMaterialController panel = null!;

    /// <summary>The price of what the dialog offers.</summary>
    protected long khorium;

    private bool CanPay => PlayerData.Instance.Balance(GlobleDefines.KHORIUMID) >= khorium;

    public void OnConfirm()
    {
        OnCancel();
        if (!IsOffering)
        {
            return;
        }

        NoKhorium.Active = !CanPay;
        if (CanPay)
        {
            Buy();
        }
    }

    public void OnCancel() => Node.Active = false;

    /// <summary>Opens the dialog with its price on <paramref name="label"/>, red when the player can't pay it.</summary>
    protected void Offer(Label label, long price)
    {
        (khorium, Node.Active) = (price, true);
        (label.Text, label.Colour) = (price.ToText(), CanPay ? Theme.Text : Theme.Danger);
    }

    /// <summary>Whether confirming buys anything; a dialog that only advises just closes.</summary>
    protected virtual bool IsOffering => true;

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
