namespace Velkaris.Game.Screens;

/// <summary>The production panel: the selected formula's ingredients or countdown, and the one action that fits its state.</summary>
public sealed class WorkShopMaterialController : Behaviour
{
    public Grid materialGrid = null!;
    public WorkShopMaterial[] materials = [];
    public Node materialsPanelGo = null!;
    public Node materialDetailViewGo = null!;
    public Label materialDetailNameLabel = null!;
    public Label materialDetailCountLabel = null!;
    public Picture materialDetailIconTexture = null!;
    public WorkShopAccelerateProduceView accelerateProduceViewGo = null!;
    public Node produceButtonGo = null!;
    public Node getButtonGo = null!;

    /// <summary>The plate behind the produce and speed-up buttons.</summary>
    public Node? produceBtnBgGo;

    /// <summary>The countdown with the buttons that speed it up and cancel it.</summary>
    public Node accelerateButtonGo = null!;
    public Node produceTimeGo = null!;
    public Label produceTimeLabel = null!;
    public WorkShopController controller = null!;
    public WorkShopNoResourceView noResourceView = null!;
    public Label timeLabel = null!;

    /// <summary>The khorium that finishing the countdown costs, on the button that does it.</summary>
    public Label? speedUpPriceLabel;
    public ProgressBar? progressBar;
    public Label? nameLabel;
    public Label? descriptionLabel;

    private Formula formula = null!;

    /// <summary>The seconds that the countdown shows.</summary>
    private int produceTime;

    public static WorkShopMaterialController? Instance { get; private set; }

    /// <summary>The production that the request on its way finishes first, if any.</summary>
    private Formula? preFormula { get; set; }

    public void Init(Formula selected)
    {
        formula = selected;
        nameLabel?.ShowName(selected.Product ?? selected);
        descriptionLabel?.Text = Localisation.Get(selected.Product?.describe);
        for (var slot = 0; slot < materials.Length; slot++)
        {
            var isUsed = slot < selected.ItemIds.Length;
            (materials[slot].Node.Active, materials[slot].isDisabled) = (isUsed, !isUsed);
        }

        materialGrid.RequestReposition();
        OnHideDetail();
        var left = selected.IsProducing ? (selected.BuildFinishTime - HelpTools.GetTimeVal()) / TimeSpan.MillisecondsPerSecond : 0;
        Util.Log("produceTime: " + left);
        OnSetProduceButtonStyle();
    }

    /// <summary>Produce, or speed up: what lacks comes first, then a production under way, then a start.</summary>
    public void OnBuilt()
    {
        var lacking = LackingInSlots();
        if (lacking.Count > 0)
        {
            preFormula = OnGetFormulaInList();
            noResourceView.Init(formula, lacking, preFormula);
            return;
        }

        // The selected formula's own production comes first: finishing another would only ask to start this one again.
        if ((formula.IsProducing ? formula : controller.formulaList.Find(listed => listed.IsProducing)) is { } started)
        {
            if (started == formula)
            {
                Util.Log("加速当前配方");
                accelerateProduceViewGo.Init(formula);
            }
            else
            {
                Util.Log("加速生产队列中其它配方");
                preFormula = started;
                accelerateProduceViewGo.Init(started, formula);
            }

            return;
        }

        RequestProduction(null);
    }

    /// <summary>Asks the server to start the selected formula, after finishing a running one for khorium.</summary>
    public void RequestProduction(Formula? finishFirst)
    {
        preFormula = finishFirst;
        CClientSendMessage.SendMessage(CmdCode.MADE_ITEM, new C2SMadeItem { formulaId = formula.templateId, fid = finishFirst?.templateId ?? 0 }, true);
    }

    public void OnGetProduction()
    {
        if (formula.IsReady)
        {
            CClientSendMessage.SendMessage(CmdCode.GET_MADE_ITEM, new C2SGetItem { formulaId = formula.templateId }, true);
        }
    }

    public void OnCancelProduce()
    {
        Util.Log("formula.templateId: " + formula.templateId);
        CClientSendMessage.SendMessage(CmdCode.CANCEL_MADE, new C2SCancelMadeItem { formulaId = formula.templateId }, true);
    }

    public void ShowDetail(string name, string ownedOfNeeded, Texture? icon)
    {
        materialDetailViewGo.Active = true;
        (materialDetailNameLabel.Text, materialDetailCountLabel.Text, materialDetailIconTexture.Texture) = (name, ownedOfNeeded, icon);
    }

    public void OnHideDetail() => materialDetailViewGo.Active = false;

    /// <summary>The other formula that keeps this kind's production line busy.</summary>
    public Formula? OnGetFormulaInList() => controller.formulaList.Find(other => other != formula && other.IsProducing);

    // Only the slots on show count: while a production runs they are hidden, and what it took is already spent.
    private Dictionary<int, long> LackingInSlots()
    {
        var lacking = new Dictionary<int, long>();
        foreach (var slot in materials)
        {
            if (slot.Node.ActiveInTree && !slot.isDisabled && slot.isLack)
            {
                lacking[slot.itemId] = slot.lackNumber;
            }
        }

        return lacking;
    }

    public void MsgHandle_HandleProduceFormula(long time)
    {
        preFormula?.BuildFinishTime = Production.Ready;
        preFormula = null;
        formula.BuildFinishTime = HelpTools.GetTimeVal() + time;
        Util.Log("请求服务器去生产: " + time / TimeSpan.MillisecondsPerSecond);
        OnHideDetail();
        OnSetProduceButtonStyle();
    }

    public void MsgHandle_HandleGetItem(int result, string info)
    {
        if (result != Wire.Success)
        {
            return;
        }

        Util.Log("服务器返回的物品");
        formula.BuildFinishTime = Production.Idle;
        OnSetProduceButtonStyle();
    }

    public void MsgHandle_HandleSpeedUpProduceFormula(int result, string info)
    {
        if (result == Wire.Success)
        {
            formula.BuildFinishTime = Production.Ready;
            preFormula = null;
            OnSetProduceButtonStyle();
        }
    }

    public void OnSetProduceButtonStyle()
    {
        if (formula.BuildFinishTime < Production.Idle)
        {
            return;
        }

        var (isIdle, isProducing) = (formula.BuildFinishTime == Production.Idle, formula.IsProducing);
        produceBtnBgGo?.Active = !formula.IsReady;
        materialsPanelGo.Active = produceButtonGo.Active = produceTimeGo.Active = isIdle;
        (accelerateButtonGo.Active, getButtonGo.Active) = (isProducing, formula.IsReady);
        produceTime = formula.SecondsLeft;
        timeLabel.Text = HelpTools.OnTimeFormat(produceTime);
        produceTimeLabel.Text = HelpTools.OnTimeFormat(formula.BuildTime / TimeSpan.MillisecondsPerSecond);
        progressBar?.Value = 1 - (float)produceTime * TimeSpan.MillisecondsPerSecond / formula.BuildTime;
        if (speedUpPriceLabel is not null && isProducing)
        {
            var price = WorkshopPrices.Finish(formula);
            var canPay = PlayerData.Instance.Balance(GlobleDefines.KHORIUMID) >= price;
            (speedUpPriceLabel.Text, speedUpPriceLabel.Colour) = (price.ToText(), canPay ? Theme.Text : Theme.Danger);
        }

        // The amounts owned change with every start, collection and refund, so an idle panel counts them again.
        for (var slot = 0; isIdle && slot < formula.ItemIds.Length && slot < materials.Length; slot++)
        {
            materials[slot].Init(formula.ItemIds[slot], formula.ItemNumber[slot]);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        MsgHandle.ProductionStarted += MsgHandle_HandleProduceFormula;
        MsgHandle.ProductionRefused += OnRefused;
        MsgHandle.ProductionEnded += MsgHandle_HandleGetItem;
        MsgHandle.ProductionSpedUp += MsgHandle_HandleSpeedUpProduceFormula;
    }

    protected override void OnUpdate()
    {
        if (produceTime > 0 && produceTime != formula.SecondsLeft)
        {
            OnSetProduceButtonStyle();
        }
    }

    protected override void OnDestroy()
    {
        Instance = Instance == this ? null : Instance;
        MsgHandle.ProductionStarted -= MsgHandle_HandleProduceFormula;
        MsgHandle.ProductionRefused -= OnRefused;
        MsgHandle.ProductionEnded -= MsgHandle_HandleGetItem;
        MsgHandle.ProductionSpedUp -= MsgHandle_HandleSpeedUpProduceFormula;
    }

    // A refused start leaves everything as it was, the production to be finished first included.
    private void OnRefused() => preFormula = null;
}
