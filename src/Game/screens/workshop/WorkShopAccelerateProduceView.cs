namespace Velkaris.Game.Screens;

/// <summary>Offers to finish a running production at once, by itself or in order to start another.</summary>
public sealed class WorkShopAccelerateProduceView : KhoriumQuestion
{
    public Label warnLabel1 = null!;
    public Node noKhoriumViewGo = null!;

    private Formula accelerateFormula = null!;
    private Formula? normalFormula;

    public void Init(Formula running, Formula? next = null)
    {
        (accelerateFormula, normalFormula) = (running, next);
        if (next is null)
        {
            var rarity = running.Product?.rare ?? 0;
            Util.Log("Time: " + (float)((running.BuildFinishTime - HelpTools.GetTimeVal()) / TimeSpan.MillisecondsPerSecond));
            Util.Log($"rare: {rarity} rate: {HelpTools.OnAccelerateProduceCostKhorium(rarity)}");
        }

        warnLabel1.Text = next is null ? Localisation.Format("A0175", running.ProductName) : FinishFirstQuestion(running, next);
        Offer(WorkshopPrices.Finish(running));
    }

    protected override Node NoKhorium => noKhoriumViewGo;

    protected override void Buy()
    {
        if (normalFormula is null)
        {
            CClientSendMessage.SendMessage(CmdCode.SPEED_UP_MADE, new C2SSpeedUpMade { formulaId = accelerateFormula.templateId }, true);
        }
        else
        {
            panel.RequestProduction(finishFirst: accelerateFormula);
        }
    }
}
