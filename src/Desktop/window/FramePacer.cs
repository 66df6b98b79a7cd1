using System.Diagnostics;

namespace Velkaris.Desktop;

/// <summary>Holds the loop at a frame rate and measures each frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart;
    private double _due;

    /// <summary>The seconds since the last frame began.</summary>
    public double BeginFrame()
    {
        var previous = _frameStart;
        _frameStart = _clock.Elapsed.TotalSeconds;
        return _frameStart - previous;
    }

    public void WaitForNextFrame(int framesPerSecond)
    {
        // Counting from when the frame was due keeps oversleeping from adding up; a late frame is not made up for.
        var now = _clock.Elapsed.TotalSeconds;
        _due = Math.Max(_due + 1.0 / framesPerSecond, now);
        Thread.Sleep(TimeSpan.FromSeconds(_due - now));
    }
}
