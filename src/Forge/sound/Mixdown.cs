/*
 * Renders a sound recipe to samples, with Render as the way in. It makes one buffer per channel
 * and has Add or AddPhrase play each child part through the Synthesiser; both end in Lay, which
 * sums into the shared _channels. Only then does each channel pass through Reverberate and Close,
 * in that order, so that echoes still ringing in a loop's tail are folded back with the notes.
 * Scaling comes last, since the earlier steps change the peak.
 */
namespace Velkaris.Forge;

/// <summary>
/// Mixes a Sound of so many seconds' "length" from Tones and Phrases, adds "reverb" and scales it to its "peak". What rings on
/// past the end of a "loop" is laid over its start, so it has no seam.
/// </summary>
internal sealed class Mixdown
{
    private const float LoopTail = 8;
    private const float ClosingFade = 0.2f;
    /// <summary>
    /// A letter's index is its semitones above C, with a space where a sharp falls: E is 4, F is 5
    /// and A is 9.
    /// </summary>
    private const string Semitones = "C D EF G A B";

    private static readonly int[] EchoDelays = [1116, 1277, 1422, 1557, 1811, 1993];
    private static readonly int[] ScatterDelays = [411, 163];

    private readonly float[][] _channels;
    private readonly float _beat;

    private Mixdown(Recipe sound, int samples)
    {
        _channels = [.. Enumerable.Range(0, sound.Flag("stereo") ? 2 : 1).Select(_ => new float[samples])];
        _beat = 60 / sound.Number("tempo", 60);
    }

    public static Recording Render(Recipe sound)
    {
        var length = Samples(sound.Number("length"));
        var mix = new Mixdown(sound, length + (sound.Flag("loop") ? Samples(LoopTail) : 0));
        foreach (var part in sound.Children)
        {
            mix.Add(part);
        }

        var channels = mix._channels.Select((dry, side) => Close(Reverberate(dry, sound, side), length, sound.Flag("loop"))).ToArray();
        // One factor for both channels keeps the balance between them.
        var scale = sound.Number("peak") / new Recording(channels).Peak;
        return new Recording([.. channels.Select(channel => Array.ConvertAll(channel, sample => sample * scale))]);
    }

    /// <summary>The frequency of a note such as A4, F#3 or Bb2.</summary>
    public static float Frequency(string note, Recipe phrase)
    {
        var letter = Semitones.IndexOf(note[0]);
        if (letter < 0 || !char.IsDigit(note[^1]))
        {
            throw phrase.Error($"\"{note}\" is not a note");
        }

        // F#3 is 5 + 1 - 12 = -6 from middle C, so 15 semitones below A4, or about 185 Hz.
        var fromMiddleC = letter + (note.Contains('#') ? 1 : note.Contains('b') ? -1 : 0) + 12 * (note[^1] - '4');
        return 440 * Pow(2, (fromMiddleC - 9) / 12f);
    }

    private static int Samples(float seconds) => (int)Math.Round((double)seconds * Recording.Rate);

    private static float[] Close(float[] samples, int length, bool loop)
    {
        // Without a loop the buffer is exactly length long and nothing runs here. The modulo lets
        // a tail longer than its loop go round more than once: in a loop of 3 seconds, second 7
        // lands on second 1. The weight fades the tail's last second, so that it does not break
        // off.
        for (var index = length; index < samples.Length; index++)
        {
            samples[index % length] += samples[index] * Smooth(samples.Length, samples.Length - Recording.Rate, index);
        }

        for (var index = 0; index < length && !loop; index++)
        {
            samples[index] *= Smooth(length - 1, length * (1 - ClosingFade), index);
        }

        return samples[..length];
    }

    private static float[] Reverberate(float[] dry, Recipe sound, int side)
    {
        const float Dullness = 0.35f, Scatter = 0.5f;
        const int StereoSpread = 37;
        var (amount, feedback) = (sound.Number("reverb", 0) / EchoDelays.Length, sound.Number("room", 0.7f));
        var wet = new float[dry.Length];
        // These lines work side by side, each as a ring: a slot holds what went in one line length
        // ago, so it must be read before it is overwritten. Side 1 has longer lines, so its echoes
        // differ from those of side 0.
        foreach (var line in EchoDelays.Select(delay => new float[delay + side * StereoSpread]))
        {
            var dulled = 0f;
            for (var index = 0; index < dry.Length; index++)
            {
                ref var echo = ref line[index % line.Length];
                wet[index] += echo;
                // Blending with the previous value is a low-pass, so an echo loses treble on each
                // trip round the line.
                dulled = Mix(echo, dulled, Dullness);
                echo = dry[index] + dulled * feedback;
            }
        }

        foreach (var line in ScatterDelays.Select(delay => new float[delay + side * StereoSpread]))
        {
            for (var index = 0; index < wet.Length; index++)
            {
                ref var echo = ref line[index % line.Length];
                // An all-pass, run one line after the other: it smears the echoes in time and
                // keeps their tone. A lone 1 leaves as -0.5 at once and 0.75 one delay later.
                var entering = wet[index] + echo * Scatter;
                (wet[index], echo) = (echo - entering * Scatter, entering);
            }
        }

        return [.. dry.Zip(wet, (direct, late) => direct + late * amount)];
    }

    private void Add(Recipe part)
    {
        switch (part.Kind)
        {
            case "Tone":
                // At frequency 1 the tone's "pitch" is in hertz. "at" is in seconds here, but in
                // beats for a phrase.
                Lay(Synthesiser.Play(part, part.Number("length"), 1), part.Number("at", 0), 1, part.Number("pan", 0));
                break;
            case "Phrase":
                AddPhrase(part);
                break;
            default:
                throw part.Unexpected();
        }
    }

    // "notes" come one a "step" from beat "at", "times" over: "." rests, "-" holds, "+" joins a chord and "x" is unpitched.
    private void AddPhrase(Recipe phrase)
    {
        var pattern = phrase.Text("notes").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var slots = Enumerable.Repeat(pattern, phrase.Whole("times", 1)).SelectMany(notes => notes).ToArray();
        var step = phrase.Number("step", 1) * _beat;
        foreach (var tone in phrase.Children)
        {
            // Repeated notes are synthesised once per tone and length. Sharing the array works
            // because Lay only reads it.
            var played = new Dictionary<(string, int), float[]>();
            for (var slot = 0; slot < slots.Length; slot++)
            {
                // A note lasts its own slot and the "-" slots right after it: "C4 - - ." holds for
                // 3.
                var held = 1 + slots.Skip(slot + 1).TakeWhile(next => next == "-").Count();
                foreach (var note in slots[slot] is "." or "-" ? [] : slots[slot].Split('+'))
                {
                    if (!played.TryGetValue((note, held), out var samples))
                    {
                        var frequency = note == "x" ? 1 : Frequency(note, phrase);
                        played[(note, held)] = samples = Synthesiser.Play(tone, tone.Number("length", held * step), frequency);
                    }

                    // Taken from the slot and the note's first and last characters, so F4 and F#4
                    // in one slot share a position.
                    var chance = Noise.Hash(slot, note[0], note[^1]);
                    var pan = tone.Number("pan", 0) + tone.Number("spread", 0) * (2 * chance - 1);
                    Lay(samples, phrase.Number("at", 0) * _beat + slot * step, phrase.Number("gain", 1) * Mix(0.85f, 1, Noise.Hash(slot)), pan);
                }
            }
        }
    }

    private void Lay(float[] samples, float at, float gain, float pan)
    {
        var start = Samples(at);
        for (var side = 0; side < _channels.Length; side++)
        {
            // Equal-power panning: the squares of both levels add up to 1. Pan 0 gives 0.707 on
            // each side, and pan 1 gives 0 and 1.
            var level = gain * (_channels.Length == 1 ? 1 : Sqrt(Saturate(0.5f + pan * (side - 0.5f))));
            // What runs past the end of the buffer is dropped.
            for (var index = 0; index < samples.Length && start + index < _channels[side].Length; index++)
            {
                _channels[side][start + index] += samples[index] * level;
            }
        }
    }
}
