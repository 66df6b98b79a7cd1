/*
 * Keeps the playing time of each clip that an AudioSource starts. A new voice joins the shared
 * list and raises its source's count; AdvanceAll moves the voices on and ends those that run out.
 * End only marks a voice and lowers the count, and the next AdvanceAll takes it off the list, so
 * All may still hold voices that are over.
 */
namespace Velkaris.Engine;

/// <summary>One clip sounding. The engine keeps its time, so that the game behaves alike with and without a mixer.</summary>
public sealed class Voice
{
    private static readonly List<Voice> Sounding = [];

    private readonly AudioSource _source;
    private readonly float _volumeScale;
    private readonly bool _isOneShot;

    internal Voice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        (_source, Clip, _volumeScale, _isOneShot) = (source, clip, volumeScale, isOneShot);
        source.VoiceCount++;
        Sounding.Add(this);
    }

    public static ListView<Voice> All => new(Sounding);

    public AudioClip Clip { get; }

    public bool IsOver { get; private set; }

    public bool IsPaused => _source.IsPaused;

    /// <summary>
    /// Read afresh on each advance, so clearing the source's Loop lets the current round play out.
    /// </summary>
    public bool Loops => !_isOneShot && _source.Loop;

    public float Pitch => _source.Pitch;

    /// <summary>After muting, the master volume and distance.</summary>
    public float Volume => _source.Mute ? 0 : _source.Volume * _volumeScale * AudioListener.MasterVolume * Maths.Lerp(1, FallOff, _source.SpatialBlend);

    /// <summary>From -1 at the left to 1 at the right.</summary>
    public float Pan => FromEar.Normalized.X * _source.SpatialBlend;

    internal float Position { get; private set; }

    private Vector3 FromEar => AudioListener.Ear is { } ear ? ear.InverseTransformDirection(_source.Node.Position - ear.Position) : Vector3.Zero;

    private float FallOff => 1 - Maths.InverseLerp(_source.MinDistance, _source.MaxDistance, FromEar.Length());

    internal static void AdvanceAll()
    {
        foreach (var voice in Sounding)
        {
            voice.Position += voice.IsPaused ? 0 : Time.UnscaledDelta * voice.Pitch;
            if (voice.Position >= voice.Clip.Length && !voice.Loops)
            {
                voice.End();
            }

            // Keeps the overshoot, so a loop stays in time: 2.1 seconds into a 2 second clip
            // becomes 0.1.
            voice.Position %= voice.Clip.Length;
        }

        Sounding.RemoveAll(static voice => voice.IsOver);
    }

    internal static void EndAll(AudioSource source)
    {
        foreach (var voice in Sounding)
        {
            if (voice._source == source)
            {
                voice.End();
            }
        }
    }

    internal void End()
    {
        // A source may end a voice that has already run out, and the count must fall only once.
        if (!IsOver)
        {
            IsOver = true;
            _source.VoiceCount--;
        }
    }
}
