namespace Velkaris.Game.UI;

public sealed partial class SoundManager
{
    private AudioClip? mNowBGMClip;
    private AudioClip? mWaitPlayBGMClip;

    // Only a fade-out is remembered, for the next change to cut short. A fade-in always runs to its end and reports.
    private Routine? _fadeOut;

    private float SteadyMusicVolume => mVolume * bgmVolumeScale;

    /// <summary>Fades the music out and the clip in, each in 1 / <paramref name="fadeSpeed"/> seconds.</summary>
    public void PlayBGM(AudioClip? clip, float fadeSpeed, Action? finished = null, bool loop = true, bool force = false)
    {
        // While the music fades to silence, a track asked for is taken up even if it is the one fading out, and silence
        // asked for again starts the fade over.
        var current = clip is not null && _fadeOut is not null ? mWaitPlayBGMClip : mWaitPlayBGMClip ?? mBGMSource.Clip;
        if (!force && clip == current)
        {
            return;
        }

        FadeOut(clip, fadeSpeed, () =>
        {
            (mBGMSource.Clip, mBGMSource.Loop, mBGMSource.Mute, mNowBGMClip) = (clip, loop, bIsMuteBG, clip);
            mBGMSource.Play();
            StartRoutine(Fade(share => SteadyMusicVolume * share, fadeSpeed, finished));
        });
    }

    public void StopBGM(float fadeSpeed, Action? finished = null) => FadeOut(null, fadeSpeed, finished);

    public void PauseBGM() => mBGMSource.Pause();

    public void UnPauseBGM() => mBGMSource.Resume();

    public AudioClip? getBGMClip() => mNowBGMClip;

    public bool isBGMMute() => mBGMSource.Mute;

    public void SetBGMMute(bool mute) => mBGMSource.Mute = bIsMuteBG = mute;

    public void SwitchBGMMute() => SetBGMMute(!bIsMuteBG);

    public float GetBGMVolume() => mBGMSource.Volume;

    public void SetBGMVolume(float volume)
    {
        mVolume = Maths.Clamp01(volume);
        mBGMSource.Volume = SteadyMusicVolume;
    }

    public void SetBGMVolumeScale(float scale)
    {
        bgmVolumeScale = scale;
        SetBGMVolume(mVolume);
    }

    public void SetBGMPitch(float pitch) => mBGMSource.Pitch = Maths.Clamp(pitch, -PitchLimit, PitchLimit);

    private void FadeOut(AudioClip? next, float speed, Action? finished)
    {
        StopRoutine(_fadeOut);
        mWaitPlayBGMClip = next;
        var start = mBGMSource.Volume;
        _fadeOut = StartRoutine(Fade(share => start * (1 - share), speed, () =>
        {
            (mWaitPlayBGMClip, _fadeOut) = (null, null);
            mBGMSource.Stop();
            mBGMSource.Clip = null;
            finished?.Invoke();
        }));
    }

    private IEnumerable<Wait> Fade(Func<float, float> volumeAt, float speed, Action? finished)
    {
        for (var share = 0f; share < 1; share += Time.Delta * speed)
        {
            mBGMSource.Volume = volumeAt(share);
            yield return Wait.NextFrame;
        }

        mBGMSource.Volume = volumeAt(1);
        finished?.Invoke();
    }
}
