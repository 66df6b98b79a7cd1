namespace Velkaris.Game.Shell;

/// <summary>The background music of each screen.</summary>
public sealed partial class SceneManager
{
    public SceneData? SearchMusic(string value) => MusicList.Find(entry => entry.scene == value);

    public void LoadMusicSuccess(object? obj)
    {
        if (currentSceneData is { } entry)
        {
            SoundManager.Instance?.PlayBGM(obj as AudioClip, entry.fadeSpeed, null, entry.isLoop, false);
            SoundManager.Instance?.SetBGMVolume(entry.MusicVolume);
        }
    }

    private void PlayMusicOf(string uiName)
    {
        if (SearchMusic(uiName) is not { } entry)
        {
            return;
        }

        if (entry.MusicName != currentSceneData?.MusicName)
        {
            ResourceManager.instance.loadBGMAsy(entry.MusicName, LoadMusicSuccess);
        }

        currentSceneData = entry;
    }
}
