/*
 * Renders the shipped recipes of kind "Sound" into one static list and measures the samples: peak,
 * loudness, offset, ends and loop seam. The tests on shipped sounds share those renders, so none
 * of them may alter a sample array. The pitch test renders a small recipe of its own.
 */
namespace Velkaris.Forge.Tests;

/// <summary>Measures the game's own sounds.</summary>
public class SoundTests
{
    /// <summary>
    /// The parallel query promises no order, so tests must find a sound by its recipe and not by
    /// its index.
    /// </summary>
    private static readonly List<(Recipe Recipe, Recording Sound)> Sounds =
        [.. Kitchen.Shipped.Recipes.Where(recipe => recipe.Kind == "Sound").AsParallel().Select(recipe => (recipe, Mixdown.Render(recipe)))];

    [Fact]
    public void Every_sound_is_audible_centred_and_clear_of_clipping() => Assert.All(Sounds, each =>
    {
        Assert.InRange(each.Sound.Peak, 0.1f, 0.85f);
        Assert.InRange(Loudness(each.Sound.Channels[0]), 0.01f, 0.25f);
        Assert.InRange(each.Sound.Channels[0].Average(), -0.005f, 0.005f);
    });

    [Fact]
    public void One_shots_start_and_end_without_a_click() => Assert.All(Sounds.Where(each => !each.Recipe.Flag("loop")), each =>
        Assert.All(each.Sound.Channels, channel => Assert.InRange(MathF.Abs(channel[0]) + MathF.Abs(channel[^1]), 0, 0.001f)));

    [Fact]
    public void Loops_are_long_and_have_neither_a_jump_nor_a_hole_at_the_seam()
    {
        const int Moment = Recording.Rate / 10;
        var channels = Sounds.Where(each => each.Recipe.Flag("loop")).SelectMany(each => each.Sound.Channels).ToList();
        Assert.NotEmpty(channels);
        Assert.All(channels, channel =>
        {
            // The two slices are one sample apart, which pairs neighbours; the step from the last
            // sample back to the first may be no steeper than the steepest of these.
            var steepestBefore = channel[^Moment..].Zip(channel[^(Moment - 1)..], (a, b) => MathF.Abs(a - b)).Max();
            Assert.True(channel.Length >= 40 * Recording.Rate);
            Assert.InRange(MathF.Abs(channel[0] - channel[^1]), 0, steepestBefore);
            Assert.InRange(Loudness(channel[..Moment]) / Loudness(channel), 0.4f, 3);
            Assert.InRange(Loudness(channel[^Moment..]) / Loudness(channel), 0.4f, 3);
        });
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("A#2", 116.54f)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("C5", 523.25f)]
    public void A_note_sounds_at_its_pitch(string note, float hertz)
    {
        var sound = Kitchen.Read($"<Sound length='1' peak='1'><Phrase notes='{note}'><Tone /></Phrase></Sound>")[0];
        var samples = Mixdown.Render(sound).Channels[0];
        // Counts upward zero crossings, one for each cycle, so a one-second sound yields its
        // frequency; the tolerance allows for cycles cut at the ends.
        Assert.Equal(hertz, samples.Zip(samples[1..]).Count(pair => pair.First < 0 && pair.Second >= 0), tolerance: 2f);
    }

    private static float Loudness(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
