using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using SkiaSharp;
using Velkaris.Desktop;

namespace Velkaris.Driver;

/// <summary>
/// One launch of the real game, stepped frame by frame. A logged error or a missing asset fails it at the end of the
/// frame, unless it was expected.
/// </summary>
public sealed partial class Session : IDisposable
{
    private const string CalendarNote = "calendar";

    // The software renderer takes far longer over a frame than the game does, so most frames go undrawn.
    private const int FramesPerDraw = 8;

    private static readonly DateTime FirstLaunch = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly List<string> _problems = [];
    private readonly List<string> _expected = [];
    private readonly Dictionary<string, string> _notes;

    public Session(RunOptions options, IReadOnlyCollection<string>? switches = null)
    {
        Options = options;
        _notes = Launch == 0 ? [] : JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(NotesFile))!;
        Log.Written += OnLog;
        Resources.Missed += OnMissed;
        Localisation.Missed += OnMissedText;
        App.Start(new LaunchSettings(options.DataFolder!)
        {
            Seed = options.Seed + Launch,
            UtcNow = Launch == 0 ? FirstLaunch : Recall<DateTime>(CalendarNote),
            Width = options.Window.Width,
            Height = options.Window.Height,
            Switches = switches ?? [],
        });
        Window = options.HasWindow ? new GameWindow(options.Window) : null;
        FrameLoop.Painter = Window is null ? null : Paint;
    }

    public RunOptions Options { get; }

    /// <summary>How many times the scenario has restarted the game.</summary>
    public int Launch => Options.Launch ?? 0;

    public GameWindow? Window { get; }

    private string NotesFile => Path.Combine(Options.DataFolder!, "driver", "notes.json");

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            FrameLoop.Run();
            ThrowProblems();
        }
    }

    public void Seconds(float seconds) => Frames(Maths.CeilToInt(seconds * App.TargetFrameRate));

    /// <summary>Runs frames until the condition holds; the deadline is in game seconds.</summary>
    public void WaitUntil(Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Time.Real + seconds; !condition(); Frames())
        {
            Check(Time.Real < deadline, $"waited {seconds} s in vain for {what}");
        }
    }

    /// <summary>Jumps the clock and the calendar ahead, then runs one frame.</summary>
    public void Skip(TimeSpan span)
    {
        Time.Skip(span);
        Frames();
    }

    public void Check([DoesNotReturnIf(false)] bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
        {
            throw new ScenarioFailureException(what);
        }
    }

    public void CheckEqual<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        Check(EqualityComparer<T>.Default.Equals(expected, actual), $"{what} is {actual}, expected {expected}");

    /// <summary>From now on, an error or missing asset whose text contains this is no failure.</summary>
    public void Expect(string fragment) => _expected.Add(fragment);

    /// <summary>Keeps a value for later launches.</summary>
    public void Remember<T>(string name, T value) => _notes[name] = JsonSerializer.Serialize(value);

    public T Recall<T>(string name) => JsonSerializer.Deserialize<T>(_notes[name])!;

    /// <summary>Quits the game and plays the scenario again in a new process, on the same data folder.</summary>
    [DoesNotReturn]
    public void Restart(TimeSpan closedFor = default)
    {
        SaveNotes(closedFor);
        throw new RestartException();
    }

    /// <summary>Ends the process after some real time, whatever its threads are doing, and then plays the next launch.</summary>
    public void KillAfter(TimeSpan delay)
    {
        SaveNotes(closedFor: TimeSpan.FromHours(1));
        var killer = new Thread(() =>
        {
            Thread.Sleep(delay);
            ExitAtOnce(Runner.WantsRestart);
        });
        killer.IsBackground = true;
        killer.Start();
    }

    /// <summary>Saves a picture of the window as NAME.png, if there is a window and a folder for pictures.</summary>
    public void Shot(string name)
    {
        if (Window is null || Options.ShotsFolder is not { } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        using var image = SKImage.FromPixelCopy(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), Window.Capture());
        using var png = image.Encode();
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), png.Span);
    }

    public void Resize(int width, int height)
    {
        if (Window is null)
        {
            Screen.Resize(width, height);
        }
        else
        {
            Window.Resize(width, height);
            WaitUntil(() => Screen.Width == width && Screen.Height == height, seconds: 60);
        }

        // The back buffer takes its new size with the next frame shown.
        Frames(FramesPerDraw + 1);
    }

    /// <summary>Quits the game as closing the window does.</summary>
    public void Finish()
    {
        App.Stop();
        ThrowProblems();
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        Resources.Missed -= OnMissed;
        Localisation.Missed -= OnMissedText;
        FrameLoop.Painter = null;
        Window?.Dispose();
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ExitAtOnce(int code);

    private void SaveNotes(TimeSpan closedFor)
    {
        Remember(CalendarNote, Time.UtcNow + closedFor);
        SafeFile.Write(NotesFile, JsonSerializer.SerializeToUtf8Bytes(_notes));
    }

    private void Paint()
    {
        if (Time.Frame % FramesPerDraw == 0)
        {
            Window!.Draw();
            Window.Present();
            Window.PollEvents();
        }
    }

    private void OnMissed(string path) => OnLog(LogLevel.Error, $"Missing asset \"{path}\"");

    private void OnMissedText(string key) => OnLog(LogLevel.Error, $"Missing text \"{key}\"");

    private void OnLog(LogLevel level, string message)
    {
        if (Options.Verbose)
        {
            Console.WriteLine($"[{Time.Frame}] {level}: {message}");
        }

        if (level == LogLevel.Error && !_expected.Exists(message.Contains))
        {
            _problems.Add(message);
        }
    }

    private void ThrowProblems()
    {
        if (_problems.Count > 0)
        {
            var report = string.Join('\n', _problems.Distinct());
            _problems.Clear();
            throw new ScenarioFailureException($"The game logged:\n{report}");
        }
    }
}
