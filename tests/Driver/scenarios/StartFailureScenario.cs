using System.Diagnostics;
using System.Globalization;
using System.Text;
using SkiaSharp;
using Velkaris.Desktop;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// Starts the real program from an install whose first scene cannot be built. Where there is a display, the reason is
/// shown in a window of its own, as well as on the console, until the player closes it with a key; where there is none,
/// the program says it on the console and ends at once. Either way it speaks the language that the player saved, else
/// the system's, though the settings are never loaded: it once spoke English to everyone, and preferences that could
/// not be read were told in English still.
/// </summary>
public sealed class StartFailureScenario : Scenario
{
    private const string Damaged = "resources/prefabs/ui/loading.xml";
    private const string TitleTemplate = "resources/prefabs/ui/ui1020p_loaddata.xml";
    private const string Program = "Velkaris.dll";
    private const int Failure = 1;
    private const int AllowedDifferentPixels = 50;
    private const int ChannelTolerance = 8;

    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(90);

    /// <summary>The system's language in every start, and what the player saved, if anything.</summary>
    private const string SystemLocale = "de_DE.UTF-8";
    private const string SystemTable = "German";

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public override void Prepare(Session game)
    {
        Damage(Damaged);
        Install(Path.Combine(App.DataFolder, "driver", "game"));
    }

    public override void Play(Session game)
    {
        var driver = Path.Combine(App.DataFolder, "driver");

        // Starts that fail before they open a window, on a machine without a display: a data folder that is a file, so
        // that no settings can be read; one whose settings say French, with a file where the lock's folder goes; and
        // one whose settings say Russian, with preferences that cannot be read. Where the tests run as root, no file
        // mode keeps a file from being read, but a link that leads back to itself is unreadable to everyone.
        var notAFolder = Path.Combine(driver, "not-a-folder");
        File.WriteAllText(notAFolder, "");
        var french = Directory.CreateDirectory(Path.Combine(driver, "french")).FullName;
        SaveLanguage(SystemLanguage.French, french);
        File.WriteAllText(Path.Combine(french, "lock"), "");
        var russian = Directory.CreateDirectory(Path.Combine(driver, "russian")).FullName;
        SaveLanguage(SystemLanguage.Russian, russian);
        var preferences = Path.Combine(Directory.CreateDirectory(Path.Combine(russian, "preferences")).FullName, "preferences.json");
        File.CreateSymbolicLink(preferences, preferences);
        // The preferences are read only once the game holds the folder's lock and writes its log there.
        (string Folder, string Told, string[] Taken)[] headlessCases =
        [
            (notAFolder, Told(SystemTable, "start.unwritable", notAFolder), []),
            (french, Told("French", "start.fileInPlace", "lock", french), []),
            (russian, Told("Russia", "start.unreadable", preferences), ["lock", "logs"]),
        ];
        foreach (var (folder, told, taken) in headlessCases)
        {
            var before = Contents(folder);
            using var headless = Start(folder, withDisplay: false);
            var (code, errors) = Finish(headless);
            game.CheckEqual(Failure, code, "the exit code without a display");
            game.Check(errors.Contains(told, StringComparison.Ordinal), $"the console says \"{told}\": {errors}");
            game.CheckEqual(before, Contents(folder, taken), "what the data folder holds after the failed start");
        }

        if (!HasDisplay)
        {
            return;
        }

        TellsInWindow(game, driver, Damaged, "start-failure");

        // Without the title there is no START, and the title's own box that tells why a start stops is gone with it.
        Damage(TitleTemplate);
        TellsInWindow(game, driver, TitleTemplate, "start-failure-title");
    }

    /// <summary>The shipped content again, with this file cut in half.</summary>
    private static void Damage(string file)
    {
        var path = Path.Combine(DamagedContentScenario.MirrorContent(file), file);
        var text = File.ReadAllText(path);
        File.Delete(path);
        File.WriteAllText(path, text[..(text.Length / 2)]);
    }

    /// <summary>
    /// The player's start shows the reason in a window of its own, and ends when a key closes it, writing no save. The
    /// key goes to that window alone: see <see cref="XWindow"/>.
    /// </summary>
    private static void TellsInWindow(Session game, string driver, string damaged, string shot)
    {
        var expected = Told(SystemTable, DamagedContent.TextKey, damaged);
        var (heading, quit) = (Text(SystemTable, "title.failed"), Text(SystemTable, "quit.confirm"));
        var panel = new FailurePanel(heading, expected, quit);
        var player = Path.Combine(driver, $"player-{shot}");
        using var program = Start(player, withDisplay: true);
        try
        {
            var window = WaitForWindow(program, panel);
            // Out of the way of the other games' windows on the same display, which would hide part of the picture.
            Tool("xdotool", "windowmove", window, "0", "0");
            Tool("xdotool", "windowraise", window);
            Tool("xdotool", "mousemove", "--window", window, "1", "1");

            using var box = new XWindow(window);
            using var told = panel.Paint(FailurePanel.Look.Normal);
            using var blank = new FailurePanel(heading, "", quit).Paint(FailurePanel.Look.Normal);
            using var shown = WaitForPicture(program, box, told);
            var picture = Path.Combine(game.Options.ShotsFolder ?? driver, $"{shot}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
            using (var file = File.Create(picture))
            {
                shown.Encode(file, SKEncodedImageFormat.Png, 100);
            }

            game.CheckEqual((told.Width, told.Height), (shown.Width, shown.Height), "the size of the window");
            game.Check(Differences(shown, told) <= AllowedDifferentPixels, $"the window shows \"{expected}\", as {picture} does not");
            game.Check(Differences(shown, blank) > AllowedDifferentPixels, "the window shows any message at all");

            box.Type(XWindow.KeySym.Escape);
            var (exitCode, console) = Finish(program);
            game.CheckEqual(Failure, exitCode, "the exit code once the window is closed");
            game.Check(console.Contains(expected, StringComparison.Ordinal), $"the console says \"{expected}\" too: {console}");
            game.Check(!File.Exists(Path.Combine(player, "PlayerData.bin")), "the failed start writes no save");
        }
        finally
        {
            // A window left open would cover the next one in the corner.
            if (!program.HasExited)
            {
                program.Kill();
            }
        }
    }

    /// <summary>
    /// What the window shows once it shows the picture expected, or at the time limit. A window that has just been
    /// mapped or moved shows what was under it until it draws its next frame, which a busy machine may put off.
    /// </summary>
    private static SKBitmap WaitForPicture(Process program, XWindow box, SKBitmap expected)
    {
        SKBitmap? shown = null;
        for (var clock = Stopwatch.StartNew(); ; Thread.Sleep(TimeSpan.FromMilliseconds(100)))
        {
            shown?.Dispose();
            shown = box.Capture();
            if (shown is null)
            {
                throw new ScenarioFailureException(
                    $"the window closes before it is seen: {(program.WaitForExit(TimeLimit) ? program.StandardError.ReadToEnd() : "")}");
            }

            var isAlike = shown.Width == expected.Width && shown.Height == expected.Height && Differences(shown, expected) <= AllowedDifferentPixels;
            if (isAlike || clock.Elapsed > TimeLimit)
            {
                return shown;
            }
        }
    }

    /// <summary>
    /// Each file's name and bytes, for a folder, leaving out the entries named and all in them; a file in the folder's
    /// place stands for itself.
    /// </summary>
    private static string Contents(string folder, string[]? leftOut = null) => Directory.Exists(folder)
        ? string.Join('\n', Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(entry => Path.GetRelativePath(folder, entry))
            .Where(name => leftOut?.Any(other => name == other || name.StartsWith(other + "/", StringComparison.Ordinal)) != true)
            .Select(name => $"{name} {Content(Path.Combine(folder, name))}"))
        : Convert.ToHexString(File.ReadAllBytes(folder));

    private static string Content(string entry) => new FileInfo(entry) switch
    {
        { LinkTarget: { } target } => $"-> {target}",
        { Exists: true } => Convert.ToHexString(File.ReadAllBytes(entry)),
        _ => "/",
    };

    private static string Text(string language, string key) => Localisation.TableOf(language)[key];

    private static string Told(string language, string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, CompositeFormat.Parse(Text(language, key)), values);

    /// <summary>A settings file that holds nothing but the default settings and this language.</summary>
    private static void SaveLanguage(SystemLanguage language, string folder)
    {
        var own = Path.Combine(App.DataFolder, "ClientSetting.bin");
        var kept = File.Exists(own) ? File.ReadAllBytes(own) : null;
        new SettingManager { CurrentLanguage = language }.Save();
        File.Move(own, Path.Combine(folder, "ClientSetting.bin"));
        if (kept is not null)
        {
            File.WriteAllBytes(own, kept);
        }
    }

    /// <summary>The program's folder as a packaged game has it, with the damaged content beside it.</summary>
    private static void Install(string folder)
    {
        var built = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Desktop", "release"));
        if (!File.Exists(Path.Combine(built, Program)))
        {
            throw new ScenarioFailureException($"the game is not built in {built}");
        }

        // The host follows symbolic links to the program, and so would find the shipped content; a copy stays here.
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    private static Process Start(string dataFolder, bool withDisplay)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(App.DataFolder, "driver", "game", Program), "--data-dir", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["LANG"] = SystemLocale;
        start.Environment.Remove("LC_ALL");
        start.Environment.Remove("LC_MESSAGES");
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        return Process.Start(start)!;
    }

    /// <summary>The game's own window comes and goes first.</summary>
    private static string WaitForWindow(Process program, FailurePanel panel)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeLimit; Thread.Sleep(TimeSpan.FromMilliseconds(200)))
        {
            if (program.HasExited)
            {
                throw new ScenarioFailureException($"the program ends without a window: {program.StandardError.ReadToEnd()}");
            }

            string[] size = [$"WIDTH={FailurePanel.Width}", $"HEIGHT={panel.Height}"];
            foreach (var window in Tool("xdotool", "search", "--onlyvisible", "--pid", $"{program.Id}", "--name", "^Velkaris$"))
            {
                if (size.All(Tool("xdotool", "getwindowgeometry", "--shell", window).Contains))
                {
                    return window;
                }
            }
        }

        program.Kill();
        throw new ScenarioFailureException($"no window in {TimeLimit.TotalSeconds} s");
    }

    private static (int Code, string Errors) Finish(Process program)
    {
        var errors = program.StandardError.ReadToEndAsync();
        if (!program.WaitForExit(TimeLimit))
        {
            program.Kill();
            throw new ScenarioFailureException($"the program is still running after {TimeLimit.TotalSeconds} s");
        }

        return (program.ExitCode, errors.Result);
    }

    /// <summary>The lines that the tool printed; a tool that fails, fails the scenario.</summary>
    private static string[] Tool(string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private static int Differences(SKBitmap shown, SKBitmap expected)
    {
        var count = 0;
        for (var y = 0; y < Math.Min(shown.Height, expected.Height); y++)
        {
            for (var x = 0; x < Math.Min(shown.Width, expected.Width); x++)
            {
                var (a, b) = (shown.GetPixel(x, y), expected.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) > ChannelTolerance || Math.Abs(a.Green - b.Green) > ChannelTolerance || Math.Abs(a.Blue - b.Blue) > ChannelTolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
