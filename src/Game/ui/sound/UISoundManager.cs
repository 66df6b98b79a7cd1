namespace Velkaris.Game.UI;

/// <summary>The named interface sounds, each with an operation that plays it. One that has not loaded yet is silent.</summary>
public sealed partial class UISoundManager : Behaviour
{
    private static UISoundManager? _instance;
    private static int _instanceStart;

    private readonly Dictionary<string, AudioClip?> _clips = [];
    private int _lastPlayFrame = -1;

    /// <summary>The table that woke first since the game started. A later one never takes its place, even once it is gone.</summary>
    public static UISoundManager? Instance => _instanceStart == App.StartCount ? _instance : null;

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            return;
        }

        (_instance, _instanceStart) = (this, App.StartCount);
        Button.AnyClicked.Add(PlayButtonClick);
        foreach (var (field, clip) in ClipNames.Where(sound => sound.Clip != ""))
        {
            ResourceManager.instance.loadUIClip(clip, loaded => _clips[field] = loaded);
        }
    }

    protected override void OnDestroy() => Button.AnyClicked.Remove(PlayButtonClick);

    /// <summary>Every button clicks, unless what it did had a sound of its own.</summary>
    private void PlayButtonClick()
    {
        if (_lastPlayFrame != Time.Frame)
        {
            PlayClick();
        }
    }

    private void Play(string field)
    {
        _lastPlayFrame = Time.Frame;
        SoundManager.Instance?.PlaySE(_clips.GetValueOrDefault(field));
    }
}
