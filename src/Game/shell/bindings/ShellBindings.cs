/*
 * Opens the shell's helpers, scene handling, framework managers and settings to the scripts. Each
 * entry in Register pairs a class with its script name and with the members to expose, either "*"
 * or a list of names. The lists are plain text, so a member that is renamed in C# must be renamed
 * here as well.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>What the scripts see of the shell.</summary>
public sealed class ShellBindings : IScriptBindings
{
    public void Register(ScriptCatalog catalog)
    {
        catalog.Class<Util>("Util", """
            Int Float Long Random Uid GetTime Child Peer Vibrate Encode Decode IsNumeric HashToMD5Hex md5 md5file ClearChild GetKey
            GetInt HasKey SetInt GetString SetString RemoveData ClearMemory IsNumber GetFileText AppContentPath AddClick LuaPath
            SearchLuaPath AddLuaPath RemoveLuaPath Log LogWarning LogError LoadAsset AddComponent LoadTemplate CallMethod
            CheckEnvironment DataPath NetAvailable IsWifi isLogin isMain isFight isApplePlatform
            """);
        catalog.Class<AppConst>("AppConst", "*");
        catalog.Class<ByteBuffer>("Tessel.ByteBuffer", "WriteBuffer ReadBuffer");
        catalog.Class<LuaBehaviour>("Tessel.LuaBehaviour", """
            OnInit GetTemplateObject AddClick AddEvent ClearClick isUpdate isOnEnable isOnDisable isOnDestory
            """);
        catalog.Class<LuaUIDragDropItem>("LuaUIDragDropItem", "OnDragDropStart OnDragStartDelegate OnDragEndDelegate");
        catalog.Class<LuaSceneManager>("LuaSceneManager", """
            ReplaceScene PushUI ReplaceCSharpScene PushSceneCSharpScene PushWindowCSharpScene PushScene PopScene SetActiveWindow
            PushWindows PopWindows Instance IsSwitching TopName
            """);
        catalog.Class(typeof(LuaHelper), "Tessel.LuaHelper", "*");
        catalog.Class<WrapGrid>("Tessel.WrapGrid", "InitGrid");
        catalog.Class(typeof(SceneTool), "SceneTool", "RaycastAll GetTimeVal ItweenPosition tweenPositionFinished");
        // CallInitOk lets a script report that start has been pressed; it answers by calling
        // OnInitOK in the scripts. The frame steps are not listed, as the engine drives those.
        catalog.Class<Framework.GameManager>("Tessel.Manager.GameManager", "CheckExtractResource OnResourceInited CallInitOk");
        // The Framework prefix matters: Velkaris.Game.Shell has a ResourceManager too, the one
        // with the load queue, and the bare name would expose that class instead.
        catalog.Class<Framework.ResourceManager>("Tessel.Manager.ResourceManager", "*");
        // Covers sending and queueing only. Replies reach the scripts through the DispatchMessage
        // notification, which DeliverReplies sends for each queued reply.
        catalog.Class<NetworkManager>("Tessel.Manager.NetworkManager", "OnInit AddEvent SendMessage SendEmptyMessage");
        catalog.Class<PanelManager>("Tessel.Manager.PanelManager", "CreatePanel");
        catalog.Class<ThreadManager>("Tessel.Manager.ThreadManager", "AddEvent");
        // Timers are added and controlled by name through this list; the timers of XTimerManager
        // are a separate set, which GameManager updates.
        catalog.Class<TimerManager>("Tessel.Manager.TimerManager", """
            StartTimer StopTimer AddTimerEvent RemoveTimerEvent StopTimerEvent ResumeTimerEvent Interval
            """);
        catalog.Class<SettingManager>("Manager.SettingManager", """
            SetInstance Instance orderId SoundOpened EffectOpened ModelRanderer SoundVolume EffectVolume CurrentLanguage VedioPlay
            """);
    }
}
