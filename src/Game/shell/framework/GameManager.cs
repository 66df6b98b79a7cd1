/*
 * Brings up the script runtime and then drives it frame by frame. OnCreate calls
 * CheckExtractResource, which records the version and hands OnResourceInited to the resource
 * loader as its callback. That method starts the runtime, runs the two logic files and sets
 * initialize, which lets the frame steps through to the scripts. Ticks and timers run from the
 * first frame, whether or not the scripts are ready. OnDestroy shuts all of it down.
 */
namespace Velkaris.Game.Shell.Framework;

/// <summary>Starts the scripts, then pumps them, the ticks and the timers every frame.</summary>
public sealed class GameManager : LuaBehaviour
{
    private const string VersionPreference = "GameVersion";
    private const string FirstVersion = "1.0.0";

    private LuaScriptMgr? _scripts;

    /// <summary>
    /// Null until the logic files have run and again once OnDestroy has begun, so the frame steps
    /// simply pass over the scripts at those times.
    /// </summary>
    private LuaScriptMgr? ReadyScripts => initialize ? _scripts : null;

    public void CheckExtractResource()
    {
        Facade.SendNotification(Notification.UpdateMessage, "正在解包文件:>files.txt");
        var version = CrossPlatformManager.Instance.OrNull()?.OnGetVersion() ?? App.Version;
        // A missing preference reads as FirstVersion, so a first run at "1.0.0" writes nothing,
        // while a first run at any other version stores it.
        if (Preferences.GetString(VersionPreference, FirstVersion) != version)
        {
            Preferences.SetString(VersionPreference, version);
        }

        var loader = LuaHelper.GetResManager() ?? throw new InvalidOperationException("The framework has no resource loader.");
        loader.initialize(OnResourceInited);
    }

    public void OnResourceInited()
    {
        _scripts = LuaScriptMgr.Current!;
        _scripts.Start();
        _scripts.DoFile("Logic/Network");
        _scripts.DoFile("Logic/GlobalGameManager");
        initialize = true;

        // OnInit calls Start of the scripts' Network, so the logic files have to be run before
        // this.
        LuaHelper.GetNetManager()!.OnInit();
        CallMethod("LuaLoadFinish");
        Util.Log("lua加载完成！");
        Facade.SendNotification(Notification.UpdateDownload, "解包完成!!!");
        LoadDataController.Instance.OrNull()?.UpdateCodeFinish();
    }

    /// <summary>Tells the scripts that the player's data is in and that start has been pressed.</summary>
    public void CallInitOk()
    {
        Facade.SendNotification(Notification.UpdateProgress, "加载完成!!!");
        CallMethod("OnInitOK");
        Util.Log("初始化完成！");
    }

    protected override void OnCreate()
    {
        Node.MakePersistent();
        CheckExtractResource();
        App.KeepsScreenAwake = true;
        App.TargetFrameRate = AppConst.GameFrameRate;
    }

    protected override void OnUpdate()
    {
        // Scripts go first, then ticks, then timers, so ticks and timers see what the scripts
        // changed in this frame.
        ReadyScripts?.Update(Time.Delta, Time.UnscaledDelta);
        TickManager.Instance.onTick();
        XTimerManager.Instance.update();
    }

    protected override void OnLateUpdate()
    {
        ReadyScripts?.LateUpdate();
        TickManager.Instance.onLateTick();
    }

    protected override void OnFixedUpdate()
    {
        ReadyScripts?.FixedUpdate();
        TickManager.Instance.onFixedTick();
    }

    protected override void OnDestroy()
    {
        // Cleared before the runtime is disposed, so that ReadyScripts no longer hands it out.
        initialize = false;
        _scripts?.Dispose();
        TickManager.Instance.dispose();
        XTimerManager.Instance.dispose();
        AppFacade.SetInstance(null);
        Util.Log("~GameManager was destroyed");
    }
}
