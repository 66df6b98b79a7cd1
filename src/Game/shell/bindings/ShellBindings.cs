using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>What the scripts see of the shell, the sound players and the message hub.</summary>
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
        catalog.Class<Framework.GameManager>("Tessel.Manager.GameManager", "CheckExtractResource OnResourceInited CallInitOk");
        catalog.Class<Framework.ResourceManager>("Tessel.Manager.ResourceManager", "*");
        catalog.Class<NetworkManager>("Tessel.Manager.NetworkManager", "OnInit AddEvent SendMessage SendEmptyMessage");
        catalog.Class<PanelManager>("Tessel.Manager.PanelManager", "CreatePanel");
        catalog.Class<ThreadManager>("Tessel.Manager.ThreadManager", "AddEvent");
        catalog.Class<TimerManager>("Tessel.Manager.TimerManager", """
            StartTimer StopTimer AddTimerEvent RemoveTimerEvent StopTimerEvent ResumeTimerEvent Interval
            """);
        catalog.Class<SettingManager>("Manager.SettingManager", """
            SetInstance Instance orderId SoundOpened EffectOpened ModelRanderer SoundVolume EffectVolume CurrentLanguage VedioPlay
            """);

        catalog.Class<SceneController>("SceneController", """
            PlayeAnimationIndex ToEnforcePlayAnimationIndex isFinish OnEnterAnimEvent OnExitAnimEvent
            """);
        catalog.Class<UIAnimationGroup>("UIAnimationGroup", "PlayForward PlayReverse Toggle Pause Stop ReInit OnFinishAnimation");
        catalog.Class<InputManager>("Manager.InputManager",
            "fixDela CanTouch Click Move MoveDelta Scroll ScrollDelta Instance MousePosition");
        catalog.Class<SoundManager>("SoundManager", """
            CreateInstance PlayBGM StopBGM PauseBGM UnPauseBGM isBGMMute SwitchBGMMute getBGMClip SetBGMMute PlaySE PlaySEImmediate
            StopSE isSEMute SetSEMute SwitchSEMute SetVolume SetBGMVolumeScale SetSEVolumeScale SetBGMVolume SetSEVolume GetBGMVolume
            GetSEVolume GetSEPitch SetPitch SetBGMPitch SetSEPitch bgmVolumeScale seVolumeScale Instance
            """);
        catalog.Class<UISoundManager>("UISoundManager", "*");
        catalog.Class<MessageManager>("MessageManager", """
            Update showTip ShowLoadingBox CloseLoadingBox ShowWarning ShowInfo PushEscEvent PopEscEvent ConfirmQuitClick
            CancelQuitClick EscEventStack LoadingBox warningMessage informationMessage QuitPanel messageTemplate messageList fpsLabel
            Instance
            """);
    }
}
