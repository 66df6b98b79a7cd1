/*
 * Plays the engine's voices through raylib, with one channel for each voice. Each Update first
 * closes the channels of voices that are over, then opens those that are missing and has every
 * channel copy its voice's volume, pitch, pan and pause. Open picks the kind of channel: a stream
 * for loops and long clips, an alias of a cached sample for short ones, or a silent placeholder.
 */
using Raylib_cs;

namespace Velkaris.Desktop;

/// <summary>Makes the engine's voices heard. Without an audio device it does nothing.</summary>
internal sealed class Mixer : IDisposable
{
    // Longer clips are streamed from their files, and so are loops, which only streams play without a gap.
    private const float LongestHeldSeconds = 8;
    /// <summary>
    /// At 44.1 kHz this many frames last about 186 ms, so a stream survives a slow frame between
    /// two updates.
    /// </summary>
    private const int StreamBufferFrames = 8192;
    /// <summary>
    /// Streams and silent channels count towards this, but only short samples are turned away by
    /// it.
    /// </summary>
    private const int MaxChannels = 48;

    /// <summary>
    /// One sample per clip, kept after its voices end. Aliases play the sample's own data, so it
    /// must outlive them.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _samples = [];
    private readonly Dictionary<Voice, Channel> _channels = [];
    private readonly bool _hasDevice;

    public Mixer()
    {
        // The sound libraries complain on the terminal at length when there is no card to open.
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null)
        {
            Raylib.InitAudioDevice();
            // Applies only to streams made afterwards, so it comes before any clip is loaded.
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            _hasDevice = Raylib.IsAudioDeviceReady();
        }
    }

    public void Update()
    {
        if (!_hasDevice)
        {
            return;
        }

        foreach (var (voice, channel) in _channels)
        {
            if (voice.IsOver)
            {
                channel.Close();
                // Removing an entry doesn't invalidate a Dictionary's enumerator in modern .NET;
                // adding one would.
                _channels.Remove(voice);
            }
        }

        foreach (var voice in Voice.All)
        {
            // Open gives null only for a voice that is already over; channel then stays null and
            // nothing follows it.
            if (!_channels.TryGetValue(voice, out var channel) && Open(voice) is { } opened)
            {
                _channels[voice] = channel = opened;
            }

            channel?.Follow(voice);
        }
    }

    public void Dispose()
    {
        if (_hasDevice)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private Channel? Open(Voice voice)
    {
        if (voice.IsOver)
        {
            return null;
        }

        // A looping clip of 3 seconds is streamed; one of 3 seconds that plays once, or of exactly
        // 8, is held as a sample.
        if (voice.Loops || voice.Clip.Length > LongestHeldSeconds)
        {
            return new StreamChannel(Raylib.LoadMusicStream(voice.Clip.File));
        }

        // The placeholder takes an entry like any other, so the voice is not tried again and stays
        // silent to its end, even if channels become free.
        if (_channels.Count >= MaxChannels)
        {
            return new Channel();
        }

        if (!_samples.TryGetValue(voice.Clip, out var sample))
        {
            _samples[voice.Clip] = sample = Raylib.LoadSound(voice.Clip.File);
        }

        // A failed load stays in the cache, so a broken file is read once and its voices go
        // unheard. An alias has its own playback state, which lets one clip sound several times at
        // once.
        return Raylib.IsSoundValid(sample) ? new SampleChannel(Raylib.LoadSoundAlias(sample)) : new Channel();
    }

    /// <summary>By itself, a voice that goes unheard.</summary>
    private class Channel
    {
        public virtual void Follow(Voice voice)
        {
        }

        public virtual void Close()
        {
        }

        /// <summary>The library's pan runs from 1 at the left to 0 at the right.</summary>
        protected static float PanOf(Voice voice) => (1 - voice.Pan) / 2;
    }

    private sealed class SampleChannel(Sound sound) : Channel
    {
        private bool _hasStarted;

        public override void Follow(Voice voice)
        {
            if (!_hasStarted)
            {
                // Playing resets the pitch, so it comes first, in silence.
                Raylib.SetSoundVolume(sound, 0);
                Raylib.PlaySound(sound);
                _hasStarted = true;
            }

            Raylib.SetSoundPitch(sound, voice.Pitch);
            Raylib.SetSoundPan(sound, PanOf(voice));
            Raylib.SetSoundVolume(sound, voice.Volume);
            if (voice.IsPaused)
            {
                Raylib.PauseSound(sound);
            }
            else
            {
                Raylib.ResumeSound(sound);
            }
        }

        public override void Close() => Raylib.UnloadSoundAlias(sound);
    }

    private sealed class StreamChannel(Music music) : Channel
    {
        private bool _hasStarted;

        public override void Follow(Voice voice)
        {
            // The struct is passed to raylib by value, so this must be set before the calls that
            // read it.
            music.Looping = voice.Loops;
            Raylib.SetMusicVolume(music, voice.Volume);
            Raylib.SetMusicPitch(music, voice.Pitch);
            Raylib.SetMusicPan(music, PanOf(voice));
            if (!_hasStarted)
            {
                Raylib.PlayMusicStream(music);
                _hasStarted = true;
            }

            if (voice.IsPaused)
            {
                Raylib.PauseMusicStream(music);
                return;
            }

            Raylib.ResumeMusicStream(music);
            // A stream plays only what this call has decoded into its buffers, so it has to run on
            // every update while the voice sounds.
            Raylib.UpdateMusicStream(music);
        }

        public override void Close() => Raylib.UnloadMusicStream(music);
    }
}
