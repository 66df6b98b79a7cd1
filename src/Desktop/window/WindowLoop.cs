using System.Diagnostics;

namespace Velkaris.Desktop;

/// <summary>
/// The game's loop in a window: each turn reads the input, steps and draws a frame, shows it and waits for the next.
/// </summary>
public sealed class WindowLoop : IDisposable
{
    private readonly GameWindow _window;
    private readonly Mixer _mixer = new();
    private readonly WindowInput _input;
    private readonly ScreenSaver? _screenSaver = ScreenSaver.Find();
    private readonly FramePacer _pacer = new();

    public WindowLoop(GameWindow window)
    {
        _window = window;
        _input = new WindowInput(window);
        FrameLoop.Painter = window.Draw;
    }

    /// <summary>The seconds of the last turn from its start until its frame was shown, without the wait after it.</summary>
    public double LastWorkSeconds { get; private set; }

    public void Turn()
    {
        var start = Stopwatch.GetTimestamp();
        _input.Poll();
        FrameLoop.Step(_pacer.BeginFrame());
        _window.Present();
        LastWorkSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (Time.Frame == 1)
        {
            using var process = Process.GetCurrentProcess();
            Log.Info($"First frame, {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms after launch");
        }

        if (App.KeepsScreenAwake && !App.IsPaused)
        {
            _screenSaver?.Postpone();
        }

        _mixer.Update();
        _pacer.WaitForNextFrame(App.TargetFrameRate);
    }

    public void Dispose()
    {
        _screenSaver?.Dispose();
        _input.Dispose();
        _mixer.Dispose();
    }
}
