namespace Velkaris.Game.Guide;

/// <summary>
/// The tutorial's director. The tutorial is a row of blocks, each a lesson of numbered steps. A battle lesson's step sets up
/// the overlay and what it waits for, and all of that is taken down again before the next step runs; the lessons on the menu
/// screens keep their listeners from the step that arms them until each listener's own step is done.
/// </summary>
public sealed partial class UserGuildManager : Behaviour
{
    private const string OverlayTemplate = "NewHandPanel";
    private const string TutorialEndMessage = "{\"type\":\"21\"}";

    /// <summary>What undoes the current step: its subscriptions, routines and lifted widgets.</summary>
    private readonly Stack<Action> _stepUndo = [];

    private UserGuildEmun _currentBlockIndex;
    private int _currentGuildIndex;
    private bool _needGuild;
    private UserGuildController? _guildController;

    public static UserGuildManager Instance { get; private set; } = null!;

    /// <summary>Null until it has loaded.</summary>
    public UserGuildController? Overlay => _guildController;

    /// <summary>The running lesson and its step, which may be ahead of the stored checkpoint.</summary>
    public (UserGuildEmun Block, int Step) Position => (_currentBlockIndex, _currentGuildIndex);

    private UserGuildController View => _guildController!;

    public static bool IsUserGuide() => GetUserGuild() is not (UserGuildEmun.None or UserGuildEmun.END);

    public static UserGuildEmun GetUserGuild() => PlayerData.Instance.guideBlock;

    /// <summary>The stored block, not the step.</summary>
    public static UserGuildEmun UserGuildIndex() => GetUserGuild();

    /// <summary>Stores where the tutorial resumes after a restart.</summary>
    public static void SetUserGuideRecorde(UserGuildEmun block, int index)
    {
        if (block == UserGuildEmun.END)
        {
            CrossPlatformManager.Instance?.SendSDKMessage(TutorialEndMessage);
        }

        (PlayerData.Instance.guideBlock, PlayerData.Instance.guideIndex) = (block, index);
        CClientSendMessage.SendMessage(CmdCode.UPLOAD_GUIDE_INDEX, new C2SUploadGuide { guideBlock = (int)block, guideIndex = index }, false);
    }

    /// <summary>Arms the director: the current lesson goes on after the next screen switch.</summary>
    public void PrepearUserGuild(bool value = false) => _needGuild = value;

    /// <summary>Arms the director for a battle lesson.</summary>
    public void OpenUserGuild()
    {
        if (_currentBlockIndex is not (UserGuildEmun.None or UserGuildEmun.END))
        {
            _needGuild = true;
            SetCameraFree(false);
        }
    }

    public void CloseUserGuild()
    {
        (_needGuild, _currentGuildIndex) = (false, 0);
        EndStep();
        _guildController?.HideUserGuildPanel();
    }

    /// <summary>Runs the current step if the director is armed. Every screen switch ends with this.</summary>
    public void PlayUserGuild()
    {
        if (!_needGuild)
        {
            return;
        }

        _needGuild = false;
        if (_currentBlockIndex != GetUserGuild())
        {
            (_currentBlockIndex, _currentGuildIndex) = (GetUserGuild(), PlayerData.Instance.guideIndex);
        }

        if (_currentBlockIndex != UserGuildEmun.END)
        {
            onCheckUserGuild();
        }
    }

    /// <summary>Runs the current step of the current lesson.</summary>
    public void onCheckUserGuild()
    {
        Util.Log($"当前模块:{_currentBlockIndex}  当前步数:{_currentGuildIndex}");
        if (_guildController is null)
        {
            Util.LogError($"The tutorial cannot run without its overlay \"{OverlayTemplate}\".");
            SetCameraFree(true);
            return;
        }

        // The first battle ends its steps itself, once it knows that it is not busy. A screen lesson's listeners outlive the
        // step that registered them, and each puts back what was lifted for it.
        if (IsScreenLesson)
        {
            UndoStep();
        }
        else if (_currentBlockIndex != UserGuildEmun.Level1)
        {
            EndStep();
        }

        switch (_currentBlockIndex)
        {
            case UserGuildEmun.Level1: intoLevelOneGuild(); break;
            case UserGuildEmun.EnterBattle1: playEnterBattle1(); break;
            case UserGuildEmun.Level2: intoLevelTwoGuild(); break;
            case UserGuildEmun.Shipyard1: playShipyardGuide(); break;
            case UserGuildEmun.Team: playTeamGuide(); break;
            case UserGuildEmun.Repair: playRepairGuide(); break;
            case UserGuildEmun.Shipyard2: playShipyardGuide3(); break;
            case UserGuildEmun.Level3 or UserGuildEmun.Level4 or UserGuildEmun.Level5: intoLevelCommonGuild(); break;
            case UserGuildEmun.Level6: intoLevelThreeGuild(); break;
        }
    }

    protected override void OnCreate() => Instance = Instance.OrNull() ?? this;

    protected override void OnStart()
    {
        if (Instance == this && IsUserGuide())
        {
            StartRoutine(LoadOverlay());
        }
    }

    private IEnumerable<Wait> LoadOverlay()
    {
        var load = ResourceManager.instance.LoadUIAsy(OverlayTemplate);
        yield return Wait.For(load);
        if (load.Asset?.Clone(Node) is { } overlay)
        {
            (overlay.Name, overlay.Active) = ("UserGuild", false);
            _guildController = overlay.Get<UserGuildController>();
        }
    }

    private void GoTo(int step)
    {
        _currentGuildIndex = step;
        onCheckUserGuild();
    }

    private void EndStep()
    {
        UndoStep();
        RestoreLiftedWidgets();
        _guildController?.ClearHints();
    }

    private void UndoStep()
    {
        while (_stepUndo.TryPop(out var undo))
        {
            undo();
        }
    }

    /// <summary>Runs a routine until the step ends.</summary>
    private void BeginRoutine(IEnumerable<Wait> routine) => _stepUndo.Push(StartRoutine(routine).Stop);

    /// <summary>Shows the overlay. The block takes all input but that for a lifted widget; the mask only dims.</summary>
    private void Cover(bool block, bool mask)
    {
        View.ShowUserGuildPanel();
        View.SetBlock(block);
        View.SetMask(mask);
    }

    /// <summary>A dialog step: a click on the finished text runs the next step.</summary>
    private void Say(string text, bool mask = false)
    {
        Cover(block: true, mask);
        View.ShowDialog(text);
        _currentGuildIndex++;
    }

    /// <summary>Ends the lesson. The next one runs at the next armed screen switch.</summary>
    private void HandOver()
    {
        View.HideUserGuildPanel();
        (_currentBlockIndex, _currentGuildIndex) = (_currentBlockIndex + 1, 0);
    }

    private void FinishLesson()
    {
        HandOver();
        SetUserGuideRecorde(_currentBlockIndex, 0);
    }

    /// <summary>An active widget, by its path from the root of the screens.</summary>
    private Node? Widget(string path) => Node.Parent?.Find(path) is { ActiveInTree: true } found ? found : null;

    /// <summary>Raises a widget above the mask and the block until the step ends.</summary>
    private void Lift(Node widget) => _stepUndo.Push(LiftedWidget.Lift(widget).Restore);
}
