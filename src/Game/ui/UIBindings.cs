/*
 * Registers six classes with the script catalog, each under a script name and with a text that
 * lists the members by name. The names are plain strings, so the compiler does not notice when a
 * listed member is renamed in C#: the text here has to be changed with it, and so do the scripts
 * that use the name.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.UI;

/// <summary>What the scripts see of the screen animations, the input reader, the sound players and the message hub.</summary>
public sealed class UIBindings : IScriptBindings
{
    public void Register(ScriptCatalog catalog)
    {
        // Spellings such as PlayeAnimationIndex match the C# member and must stay equal to it.
        // Line breaks in these raw strings separate names just as spaces do.
        catalog.Class<SceneController>("SceneController", """
            PlayeAnimationIndex ToEnforcePlayAnimationIndex isFinish OnEnterAnimEvent OnExitAnimEvent
            """);
        catalog.Class<UIAnimationGroup>("UIAnimationGroup", "PlayForward PlayReverse Toggle Pause Stop ReInit OnFinishAnimation");
        // The script name is independent of the C# type name; this one carries a prefix that the
        // others lack.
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
        catalog.Class<WarningMessageController>("WarningMessageController", "SetMessage CloseWindow");
    }
}
