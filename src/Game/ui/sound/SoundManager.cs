/*
 * Owns the two audio sources that OnCreate adds to its node, one for music and one for effects, so
 * volume, pitch and mute calls need OnCreate to have run. PlaySE only queues a request, and
 * OnUpdate takes one request per frame, playing it on the requested node's own source or on the
 * shared effects source. PlaySEImmediate skips the queue. The music half of the class reads the
 * volume and mute state kept here.
 */
namespace Velkaris.Game.UI;

/// <summary>Plays all music and sound effects: one music channel that fades between tracks, and one queue of effects.</summary>
public sealed partial class SoundManager : Behaviour
{
    private const string HolderName = "UI";
    private const float PitchLimit = 3;

    private static SoundManager? _instance;

    private readonly Queue<AudioRequest> mSEQueue = [];
    private AudioSource mBGMSource = null!;
    private AudioSource mSESource = null!;
    private bool bIsMuteBG;
    private bool bIsMuteSE;
    /// <summary>
    /// Base volume from 0 to 1, before a channel's scale. The music and effects setters both write
    /// it, and both scale setters read it back.
    /// </summary>
    private float mVolume = 1;

    public static SoundManager? Instance => CreateInstance();

    public float bgmVolumeScale { get; private set; } = 1;

    public float seVolumeScale { get; private set; } = 1;

    /// <summary>
    /// Searches the scene only when no usable manager is cached. The result is null if no node
    /// named by HolderName is found, so callers must allow for that.
    /// </summary>
    public static SoundManager? CreateInstance() => _instance = _instance.OrNull() ?? Scene.Find(HolderName)?.Get<SoundManager>();

    public void PlaySE(AudioClip? clip, float volumeScale = 1, Node? target = null)
    {
        if (clip is not null)
        {
            mSEQueue.Enqueue(new AudioRequest(clip, volumeScale, target));
        }
    }

    /// <summary>Plays at once on a source of the caller's, whose own volume and pitch are multiplied by the channel's.</summary>
    public void PlaySEImmediate(AudioClip? clip, AudioSource? source, float volumeScale = 1)
    {
        if (clip is not null && source.IsAlive())
        {
            PlayOn(source, clip, source.Volume * volumeScale, source.Pitch);
        }
    }

    public void StopSE() => mSESource.Stop();

    public bool isSEMute() => mSESource.Mute;

    public void SetSEMute(bool mute) => mSESource.Mute = bIsMuteSE = mute;

    public void SwitchSEMute() => SetSEMute(!mSESource.Mute);

    public float GetSEVolume() => mSESource.Volume;

    public void SetSEVolume(float volume)
    {
        mVolume = Maths.Clamp01(volume);
        // The scale is applied after clamping: a volume of 1.4 becomes 1, and with a scale of 0.5
        // the source gets 0.5.
        mSESource.Volume = mVolume * seVolumeScale;
    }

    public void SetSEVolumeScale(float scale)
    {
        seVolumeScale = scale;
        SetSEVolume(mVolume);
    }

    public float GetSEPitch() => mSESource.Pitch;

    public void SetSEPitch(float pitch) => mSESource.Pitch = Maths.Clamp(pitch, -PitchLimit, PitchLimit);

    public void SetVolume(float volume)
    {
        SetBGMVolume(volume);
        SetSEVolume(volume);
    }

    public void SetPitch(float pitch)
    {
        SetBGMPitch(pitch);
        SetSEPitch(pitch);
    }

    protected override void OnCreate()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            // A second manager removes its whole node and returns before it can replace the
            // instance or add sources.
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.MakePersistent();
        (mBGMSource, mSESource) = (Node.Add<AudioSource>(), Node.Add<AudioSource>());
        mBGMSource.Loop = true;
    }

    protected override void OnUpdate()
    {
        // Three effects queued in one frame start over three successive frames, in the order they
        // were asked for.
        if (!mSEQueue.TryDequeue(out var request))
        {
            return;
        }

        if (request.gameObject.IsAlive())
        {
            PlayOn(request.gameObject.GetOrAdd<AudioSource>(), request.clip, request.volumeScale, 1);
        }
        else
        {
            mSESource.Mute = bIsMuteSE;
            mSESource.PlayOneShot(request.clip, request.volumeScale);
        }
    }

    private void PlayOn(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        (source.Mute, source.Volume, source.Pitch, source.Clip) = (bIsMuteSE, volume * mSESource.Volume, pitch * mSESource.Pitch, clip);
        // The settings are written even when the source is not live, but then nothing is played.
        if (source.IsLive)
        {
            source.Play();
        }
    }
}
