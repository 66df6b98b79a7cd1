/*
 * Opens the opening movie from its bytes, checks its length and the shape of each decoded frame,
 * and checks that truncated copies are rejected as invalid data in the constructor.
 */
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests;

public class MovieTests
{
    private static readonly byte[] Opening = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "../../../content/streaming/Opening.mp4"));

    [Fact]
    public void The_opening_is_short_and_every_frame_decodes()
    {
        var movie = new Movie(Opening);
        Assert.InRange(movie.FrameCount / movie.FrameRate, 1, 6);
        foreach (var frame in Enumerable.Range(0, movie.FrameCount))
        {
            var texture = new Texture(1, 1);
            movie.Decode(frame, texture);
            // Cross-multiplied 16:9. The 1 by 1 texture would fail this, so decoding has to resize
            // it.
            Assert.Equal(texture.Width * 9, texture.Height * 16);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(50_000)]
    public void A_movie_cut_short_is_refused(int length) => Assert.Throws<InvalidDataException>(() => new Movie(Opening[..length]));
}
