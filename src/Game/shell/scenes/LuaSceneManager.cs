using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>How the scripts open and close screens and windows, and how built-in screens return to scripted ones.</summary>
public sealed class LuaSceneManager : View
{
    private const string Controllers = "CtrlManager";

    // The start function last registered for each UI name.
    private readonly Dictionary<string, LuaFunction?> AwakeMethodLibrary = [];
    private LuaFunction? callback;
    private LuaFunction? windowsCallBack;

    public static LuaSceneManager? Instance { get; private set; }

    public bool IsSwitching => Screens.IsSwitching;

    /// <summary>The UI name of the topmost screen or window.</summary>
    public string? TopName => Screens.WindowsStack is [.., var top] ? top.Statues : null;

    private static SceneManager Screens => SceneManager.instance;

    public void ReplaceScene(string value, LuaFunction? function)
    {
        Prepare(value, function);
        Screens.ReplaceScene(value, true);
    }

    public void PushScene(string value, LuaFunction? function)
    {
        if (Screens.GetSceneStack().LastOrDefault() != value)
        {
            Prepare(value, function);
            Screens.PushScene(value, false);
        }
    }

    /// <summary>Opens a scripted screen as a window that hides the view below.</summary>
    public void PushUI(string value, LuaFunction? function)
    {
        Prepare(value, function);
        Screens.PushWindows(value, false, true);
    }

    public void PopScene()
    {
        if (Screens.GetSceneStack() is [.., var below, _])
        {
            Expect(AwakeMethodLibrary.GetValueOrDefault(below));
            Screens.PopScene();
        }
        else
        {
            Util.CallMethod(Controllers, "Awake", AppConst.DefalutSceneUI);
        }
    }

    public void PushWindows(string value, bool flag, LuaFunction? function) => PushWindows(value, flag, true, function);

    public void PushWindows(string value, bool flag, bool exitAnim, LuaFunction? function)
    {
        windowsCallBack = function;
        AddCallBack(value, function);
        Screens.windowsCallBack = OnPushWindowsCallBack;
        Screens.PushWindows(value, flag, exitAnim);
    }

    public void PopWindows(string value, bool enterAnim = true) => Screens.PopWindows(value, enterAnim);

    public void SetActiveWindow(bool value) => Screens.SetActiveWindow(value);

    public void ReplaceCSharpScene(string value)
    {
        Screens.callBack = null;
        Screens.ReplaceScene(value, true);
    }

    public void PushSceneCSharpScene(string value)
    {
        Screens.callBack = null;
        Screens.PushScene(value, false);
    }

    public void PushWindowCSharpScene(string value)
    {
        Screens.windowsCallBack = null;
        Screens.PushWindows(value, false, true);
    }

    public void CSharpReplaceToLuaScene(string value, bool isAnimation)
    {
        if (!AwakeMethodLibrary.ContainsKey(value))
        {
            RunView(value);
        }

        Expect(StartFunctionOf(value));
        Screens.ReplaceScene(value, isAnimation);
    }

    public void CSharpPopToLuaScene(string value)
    {
        Expect(StartFunctionOf(value));
        Screens.PopScene();
    }

    public void AddCallBack(string value, LuaFunction? function) => AwakeMethodLibrary[value] = function;

    public void OnCreateBack(Node root)
    {
        Screens.callBack = null;
        root.Add<LuaBehaviour>().OnInit(null);
        callback?.Call(root);
    }

    public void OnPushWindowsCallBack(Node root)
    {
        Screens.windowsCallBack = null;
        windowsCallBack?.Call(root);
    }

    protected override void OnCreate() => Instance = this;

    private static void RunView(string value) => LuaScriptMgr.Current?.DoFile("View/" + value);

    private void Prepare(string value, LuaFunction? function)
    {
        RunView(value);
        AddCallBack(value, function);
        Expect(function);
    }

    private void Expect(LuaFunction? start)
    {
        callback = start;
        Screens.callBack = OnCreateBack;
    }

    private LuaFunction? StartFunctionOf(string value) => AwakeMethodLibrary.TryGetValue(value, out var known)
        ? known
        : Util.CallMethod(Controllers, "AutoAwake", value)?.FirstOrDefault() as LuaFunction;
}
