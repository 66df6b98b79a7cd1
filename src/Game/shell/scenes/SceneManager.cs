namespace Velkaris.Game.Shell;

/// <summary>Switches between screens, opens windows over them, and loads the engine scenes that they need.</summary>
public sealed partial class SceneManager : Behaviour
{
    private const string BattleMark = "_Fight";
    private const float ExitedShare = 0.3f;
    private const float LoadingShare = 0.6f;
    private const float ProgressTolerance = 1e-5f;

    public LoadingController loadingController = null!;

    /// <summary>The parent of every screen and window.</summary>
    public Node OrthCamera = null!;

    public List<SceneData> MusicList = [];

    /// <summary>Called once with the new root at the very end of the next screen switch or window opening.</summary>
    [Transient]
    public Action<Node>? callBack;

    [Transient]
    public Action<Node>? windowsCallBack;

    private readonly List<string> SceneStack = [];
    private string curSceneName = "";
    private bool maskBg;
    private bool preUIExit;
    private bool scenechanged = true;
    private bool isNeedChangScene;
    private float maxPercent = 1;
    private SceneData? currentSceneData;
    private long preTime;
    private int _switchesRunning;

    /// <summary>The live roots: the screen first, then its windows in opening order.</summary>
    [Transient]
    public List<SceneController> WindowsStack { get; } = [];

    /// <summary>Whether a screen or window is on its way. Callers start one at a time.</summary>
    public bool IsSwitching => _switchesRunning > 0;

    public List<string> GetSceneStack() => SceneStack;

    /// <summary>Switches to a screen and forgets the ones before it.</summary>
    public void ReplaceScene(string value, bool isAnimation) => SwitchTo(value, isAnimation, keep: 0);

    /// <summary>Switches to a screen and keeps the ones before it for going back.</summary>
    public void PushScene(string value, bool isAnimation) => SwitchTo(value, isAnimation, keep: SceneStack.Count);

    public void PopScene()
    {
        var target = SceneStack is [.., var below, _] ? below : AppConst.DefalutSceneUI;
        if (Accept(target) is { } row)
        {
            JudgeScene(row);
            KeepScreens(Math.Max(0, SceneStack.Count - 2));
            StartRoutine(ChangeUI(null, row, isAnimation: true));
        }
    }

    /// <summary>Goes back to a scripted screen, at most once a second.</summary>
    public void PopToLuaScene()
    {
        var now = Time.LocalNow.Ticks;
        if (now - preTime < TimeSpan.TicksPerSecond)
        {
            return;
        }

        preTime = now;
        if (SceneStack is [.., var below, _])
        {
            LuaSceneManager.Instance!.CSharpPopToLuaScene(below);
        }
        else
        {
            ReplaceLuaScene(AppConst.DefalutSceneUI, true);
        }
    }

    public void ReplaceLuaScene(string value, bool isAnimation) => LuaSceneManager.Instance!.CSharpReplaceToLuaScene(value, isAnimation);

    public void SetAutoLoadMaxPercent(float value) => maxPercent = value;

    public void setPercent(float value) => loadingController.SetProgress(value);

    private static bool IsBattle(UIName row) => row.uiname.Contains(BattleMark, StringComparison.Ordinal);

    private static string SceneOf(UIName row) => IsBattle(row) ? GlobleData.MapName : row.sceneName;

    private void SwitchTo(string value, bool isAnimation, int keep)
    {
        if (SceneStack.LastOrDefault() == value)
        {
            callBack = null;
        }
        else if (Accept(value) is { } row)
        {
            var leaving = JudgeScene(row);
            KeepScreens(keep);
            StartRoutine(ChangeUI(leaving, row, isAnimation));
        }
    }

    private void KeepScreens(int count) => SceneStack.RemoveRange(count, SceneStack.Count - count);

    /// <summary>The row of a UI that can be built. Otherwise the request is dropped before it changes anything.</summary>
    private UIName? Accept(string value)
    {
        var row = GetUiName(value);
        if (row is not null && !Resources.Exists<Node>(PathTools.GetUIPath(row.uiname)!))
        {
            Util.LogError($"{row.uiname} has no template.");
            TellDamaged(row);
            row = null;
        }
        else if (row is { sceneName.Length: > 0 } && !Scene.Exists(SceneOf(row)))
        {
            Util.LogError($"{row.uiname} needs the scene \"{SceneOf(row)}\", which does not exist.");
            row = null;
        }

        if (row is null)
        {
            callBack = windowsCallBack = null;
        }

        return row;
    }

    /// <summary>Decides whether the switch loads an engine scene, and answers with the root that will leave.</summary>
    private SceneController? JudgeScene(UIName row)
    {
        preUIExit = false;
        maskBg = isNeedChangScene = row.sceneName.Length > 0 && row.sceneName != curSceneName;
        scenechanged = !isNeedChangScene;
        if (isNeedChangScene)
        {
            StartRoutine(ChangeScene(SceneOf(row)));
        }

        return WindowsStack.LastOrDefault();
    }

    private IEnumerable<Wait> ChangeScene(string name)
    {
        while (!preUIExit)
        {
            yield return Wait.NextFrame;
        }

        yield return Wait.For(Scene.LoadAsync(name));
        ResourceManager.instance.ClearResourcePool();
        curSceneName = name;
        scenechanged = true;
    }

    private IEnumerable<Wait> ChangeUI(SceneController? sc, UIName row, bool isAnimation)
    {
        _switchesRunning++;
        yield return Wait.For(loadingController.MaskOpen(maskBg));

        // A root of that name that stands already becomes the screen as it is, without a build or a leaving screen.
        var standing = Scene.Find(row.uiname);
        var load = standing is null ? ResourceManager.instance.LoadUIAsy(row.uiname) : null;
        if (load is not null && isAnimation)
        {
            yield return Wait.For(Leave(sc));
        }

        loadingController.SetMaskBg(maskBg);
        setPercent(LoadingShare * maxPercent);
        yield return Wait.NextFrame;

        preUIExit = true;
        while (!scenechanged)
        {
            yield return Wait.NextFrame;
        }

        // A scene load may have taken the standing root with it.
        if (!standing.IsAlive())
        {
            load ??= ResourceManager.instance.LoadUIAsy(row.uiname);
            yield return Wait.For(load);
            if (load.Asset is null)
            {
                // Only a template that could not be read, or that uses one, gets this far.
                yield return Wait.For(Refuse(sc, isAnimation));
                yield break;
            }
        }

        foreach (var old in WindowsStack)
        {
            if (old.Node != standing)
            {
                old.Node.OrNull()?.DestroyNow();
            }
        }

        WindowsStack.Clear();
        PlayMusicOf(row.uiname);
        SceneStack.Add(row.uiname);
        var screen = standing.IsAlive() ? Adopt(standing, row) : BuildRoot(load!.Asset!, row);

        // A battle fills the bar itself, once it has loaded and has set its callback.
        if (!IsBattle(row))
        {
            setPercent(maxPercent);
        }

        while (maskBg && loadingController.GetProgress() < maxPercent - ProgressTolerance)
        {
            yield return Wait.NextFrame;
        }

        // A screen that its script has yet to fill would enter empty and stand so until the script has started: the loading
        // picture stays over its entrance, and goes in the frame in which the script fills it.
        var covered = maskBg && IsVeiled(screen.Node);
        if (!covered)
        {
            loadingController.SetMaskBg(false);
        }

        yield return Wait.For(screen.OnEnterAnimation());
        if (!covered)
        {
            loadingController.MaskClose();
        }

        maxPercent = 1;
        yield return Wait.NextFrame;

        if (covered)
        {
            loadingController.SetMaskBg(false);
            loadingController.MaskClose();
        }

        FinishSwitch(screen.Node);
        UserGuildManager.Instance.OrNull()?.PlayUserGuild();
    }

    private static bool IsVeiled(Node root) => root.GetAllInChildren<Veil>(includeInactive: true).Any(veil => veil.Enabled);

    private IEnumerable<Wait> Leave(SceneController? root)
    {
        if (root.IsAlive() && root.Node.ActiveInTree)
        {
            setPercent(ExitedShare * maxPercent);
            yield return Wait.For(root.OnExitAnimation());
        }
    }

    /// <summary>
    /// Ends a switch whose screen cannot be built: the one that was to leave stays. The file that could not be read has
    /// been named to the player already.
    /// </summary>
    private IEnumerable<Wait> Refuse(SceneController? stays, bool isAnimation)
    {
        loadingController.SetMaskBg(false);
        loadingController.MaskClose();
        maxPercent = 1;
        if (isAnimation && stays.IsAlive() && stays.Node.ActiveInTree)
        {
            yield return Wait.For(stays.OnEnterAnimation());
        }

        if (stays.IsAlive() && !SceneStack.Contains(stays.Statues))
        {
            SceneStack.Add(stays.Statues);
        }

        _switchesRunning--;
        callBack = null;
    }

    private static void TellDamaged(UIName row) =>
        MessageManager.Instance.OrNull()?.showTip(DamagedContent.Text([PathTools.GetUIPath(row.uiname)!]), float.MaxValue);

    private SceneController BuildRoot(Node template, UIName row)
    {
        // Built asleep, so that its components wake under their final name and find themselves on the stack.
        template.Active = false;
        var root = template.Clone(OrthCamera);
        root.Name = row.uiname;
        root.LocalScale = Vector3.One;
        var controller = root.GetOrAdd<SceneController>();
        controller.Statues = row.uiname;
        WindowsStack.Add(controller);
        root.Active = true;
        return controller;
    }

    private SceneController Adopt(Node root, UIName row)
    {
        var controller = root.GetOrAdd<SceneController>();
        controller.Statues = row.uiname;
        WindowsStack.Add(controller);
        return controller;
    }

    private void FinishSwitch(Node root)
    {
        _switchesRunning--;
        var created = callBack;
        callBack = null;
        try
        {
            created?.Invoke(root);
        }
        finally
        {
            Veil.Lift(root);
        }
    }
}
