namespace Velkaris.Game.Screens;

/// <summary>Offers to finish a running production at once, by itself or in order to start another.</summary>
public sealed class WorkShopAccelerateProduceView : KhoriumQuestion
{
    private const int SpeedUpState = 1;
    private const int FinishFirstState = 2;

    /// <summary>The price of finishing the selected formula's own production.</summary>
    public Node tipsGo1 = null!;

    /// <summary>The price of finishing another production before the selected formula starts.</summary>
    public Node tipsGo2 = null!;

    /// <summary>The question, in either form.</summary>
    public Label warnLabel1 = null!;

    /// <summary>The finish-first form's warning, whose text the template holds.</summary>
    public Label? warnLabel2;
    public Label khoriumLabel1 = null!;
    public Label khoriumLabel2 = null!;
    public Node noKhoriumViewGo = null!;

    private Formula accelerateFormula = null!;
    private Formula? normalFormula;
    private int state;

    /// <summary>The speed-up form: finishes the selected formula's own production.</summary>
    public void Init(Formula formula)
    {
        (state, accelerateFormula, normalFormula) = (SpeedUpState, formula, null);
        (tipsGo1.Active, tipsGo2.Active) = (true, false);
        var rarity = formula.Product?.rare ?? 0;
        Util.Log("Time: " + (float)((formula.BuildFinishTime - HelpTools.GetTimeVal()) / TimeSpan.MillisecondsPerSecond));
        Util.Log($"rare: {rarity} rate: {HelpTools.OnAccelerateProduceCostKhorium(rarity)}");
        warnLabel1.Text = Localisation.Format("A0175", formula.ProductName);
        Offer(khoriumLabel1, WorkshopPrices.Finish(formula));
    }

    /// <summary>The finish-first form: finishes <paramref name="running"/> and then starts <paramref name="next"/>.</summary>
    public void Init(Formula running, Formula next)
    {
        (state, accelerateFormula, normalFormula) = (FinishFirstState, running, next);
        (tipsGo1.Active, tipsGo2.Active) = (false, true);
        warnLabel1.Text = FinishFirstQuestion(running, next);
        Offer(khoriumLabel2, WorkshopPrices.Finish(running));
    }

    protected override Node NoKhorium => noKhoriumViewGo;

    protected override void Buy()
    {
        if (state == SpeedUpState)
        {
            CClientSendMessage.SendMessage(CmdCode.SPEED_UP_MADE, new C2SSpeedUpMade { formulaId = accelerateFormula.templateId }, true);
        }
        else if (normalFormula is not null)
        {
            panel.RequestProduction(finishFirst: accelerateFormula);
        }
    }
}
