/*
 * OnCreate binds the buttons, makes a row for each of the player's ships and moves the state on to
 * the first page. From then on switchPanel turns to the second page or finishes the game.
 * Subclasses supply that page and the effect, may skip the page, and can add to each row through
 * OnRowMade. The effect is shown on enabling and hidden when the exit animation's event fires.
 */
namespace Velkaris.Game.Battle;

/// <summary>What the victory and failure windows share: a page of ships, a second page, the statistics and the way home.</summary>
public abstract class ResultViewPresenter : ViewPresenter
{
    public const string StatisticsWindow = "ui1006p_DamageCount";

    /// <summary>The time between the entrances of two rows or cells.</summary>
    protected const float Stagger = 0.25f;

    /// <summary>
    /// The state is one only until OnCreate calls switchPanel; Two means the ships are showing, and
    /// Three the second page.
    /// </summary>
    private Status state = Status.one;
    private Grid? shipGrid;
    private Node? countButtn;
    private Node? continueButton;

    private enum Status
    {
        one,
        Two,
        Three,
    }

    /// <summary>The second page.</summary>
    protected abstract Node? itemsRoot { get; }

    /// <summary>The effect behind the title.</summary>
    protected abstract string EffectName { get; }

    protected virtual bool SkipsSecondPage => false;

    public void OnStatistics()
    {
        UISoundManager.Instance?.PlayHurtAccount();
        SceneManager.instance.PushWindows(StatisticsWindow, false, true);
    }

    public void switchPanel()
    {
        // The call from OnCreate ends here, without a sound or a page turn. Removing that call
        // would make the player's first press seem to do nothing.
        if (state == Status.one)
        {
            state = Status.Two;
            return;
        }

        UISoundManager.Instance?.PlayContinue();
        // When the second page is skipped, or is already showing, the press falls through and
        // finishes the game.
        if (state == Status.Two && !SkipsSecondPage)
        {
            state = Status.Three;
            TurnPage();
            return;
        }

        GameProxy.Instance.UIRequestActiveVORFContrine();
        GameProxy.Instance.LogicRequestFinishedGame();
    }

    /// <summary>Lets a row or cell pop in.</summary>
    protected static void Enter(Node node, float delay)
    {
        foreach (var tweener in node.GetAll<Tweener>())
        {
            // The delay is set before the restart, so that the new run uses it.
            tweener.Delay = delay;
            tweener.Restart();
        }
    }

    /// <summary>
    /// A row has two labels named "Label_Grade": this one under "Label_Lv" holds the level, and the
    /// one under "Label_ShipType" holds the ship's name. The search must therefore start from the
    /// parent.
    /// </summary>
    protected static Label? LevelLabelOf(Node row) => row.FindDescendant("Label_Lv").FindChild<Label>("Label_Grade", true);

    protected static ProgressBar? ExperienceBarOf(Node row) => row.FindChild<ProgressBar>("UI_Slider_Bg", true);

    /// <summary>Shows the level and experience that the ship has now.</summary>
    protected static void ShowProgress(Node row, Spaceship ship)
    {
        LevelLabelOf(row)?.Text = ship.Level.ToText();
        ExperienceBarOf(row)?.Value = BattleTexts.Share(ship.curExp, ship.MaxExp);
    }

    /// <summary>Called for each ship's row, which is filled and begins to enter after the delay.</summary>
    protected virtual void OnRowMade(Node row, SPData record, float delay)
    {
    }

    protected void Bind(string button, Action action) => Bind(Node.FindDescendant(button), action);

    protected static void Bind(Node? button, Action action)
    {
        if (button is not null)
        {
            // The action is assigned, not added, so binding a button again replaces what it did.
            EventListener.Get(button).Click = _ => action();
        }
    }

    protected override void OnCreate()
    {
        (countButtn, continueButton) = (Node.FindDescendant("BTN_Count"), Node.FindDescendant("BTN_Continue"));
        Bind(countButtn, OnStatistics);
        Bind(continueButton, switchPanel);
        MakeShipRows();
        switchPanel();
        StartRoutine(Announce());
        Node.Get<SceneController>()?.OnExitAnimEvent += HideEffect;
    }

    protected override void OnEnable() => Node.FindDescendant(EffectName)?.Active = true;

    protected override void OnDestroy() => Node.Get<SceneController>()?.OnExitAnimEvent -= HideEffect;

    private static IEnumerable<Wait> Announce()
    {
        // The two waits put the request at the end of a later frame than the one that started the
        // routine.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        GameProxy.Instance.UIRequestActiveVORF();
    }

    private static void FillRow(Node row, Spaceship ship)
    {
        var type = row.FindDescendant("Label_ShipType");
        // Ships of the same template give rows of the same name, so a row cannot be told apart by
        // its name alone.
        row.Name = ship.templateId.ToText();
        row.FindChild<Picture>("Texture", true).ShowIcon(ship.model, ItemType.Spaceship);
        type?.Get<Label>()?.Text = HelpTools.SpaceshipTypeToString(ship.subType);
        type.FindChild<Label>("Label_Grade", true)?.Text = BattleTexts.NameOf(ship);
        row.FindChild<Label>("Label_Current", true)?.Text = ship.currentCoreLife.ToText();
        row.FindChild<Label>("Label_Total", true)?.Text = $"/{ship.CoreLife}";
        row.FindChild<ProgressBar>("UI_Bg_Life", true)?.Value = BattleTexts.Share(ship.currentCoreLife, ship.CoreLife);
        row.FindDescendant("UI_Lost")?.Active = ship.currentCoreLife == 0;
        ShowProgress(row, ship);
    }

    private void HideEffect() => Node.FindDescendant(EffectName)?.Active = false;

    private void MakeShipRows()
    {
        shipGrid = Node.FindChild<Grid>("UI_ShipGrid", true);
        // Without a grid or a template no rows are made and OnRowMade is not called, but the
        // buttons and pages still work.
        if (shipGrid is null || Node.FindDescendant("UI_Ship") is not { } template)
        {
            return;
        }

        template.Active = false;
        // The template moves out beside the grid, so that it is not counted among the grid's own
        // rows.
        template.SetParent(shipGrid.Node.Parent, keepWorldPose: false);
        foreach (var (index, record) in (GameProxy.Instance.GameData?.playerDatas ?? []).Index())
        {
            // Delays start at one step, not zero: the first row enters after 0.25 seconds and the
            // third after 0.75.
            var (row, delay) = (shipGrid.Add(template), (index + 1) * Stagger);
            FillRow(row, record.spaceship);
            Enter(row, delay);
            // The hook comes last, so a subclass can overwrite what FillRow wrote, such as the
            // level and experience.
            OnRowMade(row, record, delay);
        }
    }

    private void TurnPage()
    {
        // With a controller that has animations, the first of them turns the page; otherwise the
        // two pages are swapped directly.
        if (Node.Get<SceneController>() is { AniList.Count: > 0 } controller)
        {
            controller.PlayeAnimationIndex(0, true);
        }
        else
        {
            itemsRoot?.Active = true;
            shipGrid?.Node.Active = false;
        }
    }
}
