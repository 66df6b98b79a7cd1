namespace Velkaris.Game.Data;

/// <summary>The music of one screen.</summary>
[Designer]
public sealed class SceneData
{
    public string scene = "";
    public string MusicName = "";
    public float MusicVolume;
    public bool isLoop;
    public float fadeSpeed = 1.5f;
}
