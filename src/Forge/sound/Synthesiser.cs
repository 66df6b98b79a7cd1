namespace Velkaris.Forge;

/// <summary>
/// Plays one Tone: a "wave" (sine, triangle, saw, square or noise) whose "pitch" and low-pass "cutoff" each glide between two
/// values, shaped by "attack", "decay" and "release" in seconds. "fm" is a ratio and a depth, "tremolo" a rate and a depth,
/// "detune" adds two voices so many cents off, "low" cuts the bass and "drive" distorts.
/// </summary>
internal static class Synthesiser
{
    private const float Step = 1f / Recording.Rate;
    private const float SoftestEdge = 0.003f;
    private const float HighestCutoff = 0.45f * Recording.Rate;

    /// <summary>In a phrase, the note's frequency multiplies "pitch".</summary>
    public static float[] Play(Recipe tone, float seconds, float frequency)
    {
        var release = Max(SoftestEdge, tone.Number("release", 0.02f));
        var samples = new float[(int)((seconds + release) * Recording.Rate)];
        var detune = tone.Number("detune", 0);
        foreach (var cents in detune > 0 ? [-detune, 0, detune * 0.83f] : new float[] { 0 })
        {
            Oscillate(tone, samples, frequency * Pow(2, cents / 1200));
        }

        Filter(tone, samples);
        var (attack, decay) = (Max(SoftestEdge, tone.Number("attack", 0)), tone.Number("decay", float.PositiveInfinity));
        var (gain, drive, tremolo) = (tone.Number("gain", 1), tone.Number("drive", 0), tone.Pair("tremolo", "0"));
        for (var index = 0; index < samples.Length; index++)
        {
            var time = index * Step;
            var level = Smooth(0, attack, time) * Exp(-Max(0, time - attack) / decay) * Smooth(seconds + release, seconds, time);
            var value = samples[index] * level * (tremolo.Y > 0 ? 1 - tremolo.Y * (0.5f + 0.5f * Sin(Tau * tremolo.X * time)) : 1);
            samples[index] = gain * (drive > 0 ? Tanh(value * drive) : value);
        }

        return samples;
    }

    /// <summary>The factor for each sample that takes a value from X to Y evenly in pitch.</summary>
    private static double Glide(Vector2 range, float samples) => Math.Pow(range.Y / range.X, 1 / samples);

    private static void Oscillate(Recipe tone, float[] samples, float frequency)
    {
        var pitch = tone.Pair("pitch", "1") * frequency;
        var sliding = tone.Has("slide") ? tone.Number("slide") * Recording.Rate : samples.Length;
        var (fm, seed, glide) = (tone.Pair("fm", "0"), tone.Whole("seed", 0), Glide(pitch, sliding));
        var wave = Wave(tone);
        double phase = Noise.Hash((int)(frequency * 16)), step = pitch.X * Step;
        for (var index = 0; index < samples.Length; index++)
        {
            // The modulation dies away first, as the overtones of anything struck do.
            var bend = fm.Y > 0 ? fm.Y * Exp(-4f * index / samples.Length) * Sin(Tau * (float)(phase * fm.X % 1)) / Tau : 0;
            samples[index] += wave is null ? Noise.Hash(index, seed) * 2 - 1 : wave((float)(phase + bend - Math.Floor(phase + bend)), (float)step);
            phase += step;
            step *= index < sliding ? glide : 1;
        }
    }

    private static Func<float, float, float>? Wave(Recipe tone) => tone.Text("wave", "sine") switch
    {
        "sine" => (phase, _) => Sin(Tau * phase),
        "triangle" => (phase, _) => 4 * Abs(phase - 0.5f) - 1,
        "saw" => Saw,
        "square" => (phase, step) => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
        "noise" => null,
        var other => throw tone.Error($"\"{other}\" is not a wave"),
    };

    // The jump is rounded over one sample on each side; a sharp one would alias.
    private static float Saw(float phase, float step)
    {
        var (after, before) = (Max(0, 1 - phase / step), Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }

    // A state-variable low-pass, then a one-pole high-pass that also removes any offset.
    private static void Filter(Recipe tone, float[] samples)
    {
        var range = tone.Pair("cutoff", "14000");
        var (cutoff, glide) = ((double)range.X, Glide(range, samples.Length));
        var damping = 1 / tone.Number("q", 0.7f);
        var leak = 1 - Exp(-Tau * tone.Number("low", 18) * Step);
        var (first, second, bass) = (0f, 0f, 0f);
        for (var index = 0; index < samples.Length; index++, cutoff *= glide)
        {
            var warp = Tan(PI * Min((float)cutoff, HighestCutoff) * Step);
            var band = (first + warp * (samples[index] - second)) / (1 + warp * (warp + damping));
            var low = second + warp * band;
            (first, second) = (2 * band - first, 2 * low - second);
            bass += (low - bass) * leak;
            samples[index] = low - bass;
        }
    }
}
