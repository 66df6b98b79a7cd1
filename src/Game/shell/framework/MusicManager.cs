/*
 * Plays one looping background track through an AudioSource on its own node, and positioned
 * effects through short-lived nodes. Clips loaded by path are kept in sounds, so a repeated
 * request does not load them again.
 */
namespace Velkaris.Game.Shell;

/// <summary>The framework's own simple player of background music and positioned effects.</summary>
public sealed class MusicManager : View
{
    private const string SwitchPreference = "";

    private readonly Dictionary<string, AudioClip> sounds = [];

    private AudioSource audio => Node.GetOrAdd<AudioSource>();

    public void Add(string key, AudioClip? value)
    {
        if (value is not null)
        {
            sounds.TryAdd(key, value);
        }
    }

    public AudioClip? Get(string key) => sounds.GetValueOrDefault(key);

    public AudioClip? LoadAudioClip(string path)
    {
        // A failed load is not stored, because Add ignores null. The method then returns null, and
        // the next call tries again.
        Add(path, Get(path) ?? Resources.Load<AudioClip>(path));
        return Get(path);
    }

    public bool CanPlayBackSound() => Preferences.GetInt(SwitchPreference, 1) == 1;

    public bool CanPlaySoundEffect() => Preferences.GetInt(SwitchPreference, 1) == 1;

    public void PlayBacksound(string name, bool canPlay)
    {
        var source = audio;
        if (!canPlay)
        {
            source.Stop();
            source.Clip = null;
            Util.ClearMemory();
        }
        else if (!source.IsPlaying || source.Clip is not { } playing || !name.Contains(playing.Name, StringComparison.Ordinal))
        {
            // Reached only if nothing is playing or the current clip's name does not occur in the
            // requested one. With a clip named "theme" playing, a request for "bgm/theme" lets it
            // run on instead of starting it over.
            source.Loop = true;
            source.Clip = LoadAudioClip(name);
            source.Play();
        }
    }

    public void Play(AudioClip clip, Vector3 position)
    {
        if (CanPlaySoundEffect())
        {
            // Each effect gets a node of its own, so that several can sound at once in different
            // places. The node is destroyed after the clip's length, or it would stay in the
            // scene.
            var speaker = new Node(clip.Name) { Position = position };
            var source = speaker.Add<AudioSource>();
            source.SpatialBlend = 1;
            source.PlayOneShot(clip);
            speaker.Destroy(clip.Length);
        }
    }
}
