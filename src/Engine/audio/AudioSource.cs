namespace Velkaris.Engine;

/// <summary>Plays its clip, and any number of one-shots beside it. Disabling it silences them all.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool Mute;
    public bool PlayOnEnable;

    /// <summary>0 is heard everywhere alike; 1 fades from full at the least distance to nothing at the greatest.</summary>
    public float SpatialBlend;

    public float MinDistance = 1;
    public float MaxDistance = 500;

    private Voice? _voice;

    /// <summary>Whether its clip or a one-shot is sounding; false while paused.</summary>
    public bool IsPlaying => VoiceCount > 0 && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into its clip.</summary>
    public float Position => _voice is { IsOver: false } ? _voice.Position : 0;

    internal int VoiceCount { get; set; }

    /// <summary>Starts its clip from the beginning.</summary>
    public void Play()
    {
        _voice?.End();
        IsPaused = false;
        _voice = IsLive && Clip is not null ? new Voice(this, Clip, 1, isOneShot: false) : null;
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (IsLive && clip is not null)
        {
            _ = new Voice(this, clip, volumeScale, isOneShot: true);
        }
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        IsPaused = false;
        if (VoiceCount > 0)
        {
            Voice.EndAll(this);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
