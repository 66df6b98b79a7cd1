using System.Diagnostics;
using System.Text.RegularExpressions;
using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Data;
using Velkaris.Game.Screens;
using Velkaris.Game.Shell;

namespace Velkaris.Bench;

/// <summary>
/// How long the packaged game takes to its first frame, to having the player's data and to a title screen that has
/// loaded everything, as a player waits for them, read from its log. The last step of the road home, from pressing
/// start to the home screen, needs a click and is measured in this process.
/// </summary>
public sealed partial class StartBenchmark : Benchmark
{
    private const int Runs = 3;
    private const int Slack = 5;

    /// <summary>What the loading screen writes when its bar is full, which hides its waiting overlay.</summary>
    private const string BarFull = "所有资源加载完成！";

    /// <summary>The loader waits a tenth of a second before and after each of its tables, and the server once more.</summary>
    private static double FixedWaits => (StaticTables.Loaders.Count + 2) * 0.1;

    public override bool NeedsWindow => true;

    public override IEnumerable<Row> Measure(Session game)
    {
        game.SaveGraduate();
        Preferences.Save();
        var launches = Enumerable.Range(0, Runs).Select(run => Launch(game, run)).ToList();

        Launcher.Boot();
        game.WaitForTitle();
        LoadDataController.Instance!.EnterAppleHome();
        var toHome = SecondsUntil(game, () => game.TopScreen == MenuActions.Home && !SceneManager.instance.IsSwitching);

        static double Median(IEnumerable<double> seconds) => seconds.Order().ElementAt(Runs / 2);
        yield return new Row("start.first_frame_s", Median(launches.Select(launch => launch.FirstFrame)), "s", 1.5);
        yield return new Row("start.home_extra_s", Median(launches.Select(launch => launch.Loaded)) + toHome - FixedWaits, "s", 2);
        yield return new Row("start.title_s", Median(launches.Select(launch => launch.Title)), "s", 3.5);
    }

    private static (double FirstFrame, double Loaded, double Title) Launch(Session game, int run)
    {
        var program = Path.Combine(App.ContentFolder, "..", "package", "Velkaris");
        game.Check(File.Exists(program), "there is a package to start; make it with ./dev.sh package");

        var folder = Path.Combine(App.DataFolder, $"launch-{run}");
        Directory.CreateDirectory(Path.Combine(folder, "preferences"));
        foreach (var file in Directory.GetFiles(App.DataFolder).Concat(Directory.GetFiles(Path.Combine(App.DataFolder, "preferences"))))
        {
            File.Copy(file, Path.Combine(folder, Path.GetRelativePath(App.DataFolder, file)));
        }

        using (var process = Process.Start(program, ["--data-dir", folder]))
        {
            // The log is written out only at the end, so the game gets far more time than it should need.
            Thread.Sleep(TimeSpan.FromSeconds(FixedWaits * Slack));

            // A request to quit, so that the log is written out.
            Process.Start("kill", [$"{process.Id}"]).WaitForExit();
            process.WaitForExit();
        }

        var log = File.ReadAllText(Path.Combine(folder, "logs", "game.log"));
        var (loaded, title) = (Loaded().Match(log), Title().Match(log));
        game.Check(loaded.Success && title.Success, "the game has loaded");
        var firstFrame = Cell.Float(loaded.Groups["age"].Value) / 1000;
        double Since(Match mark, string name) => firstFrame + Cell.Float(mark.Groups[name].Value) - Cell.Float(mark.Groups["first"].Value);
        return (firstFrame, Since(loaded, "loaded"), Since(title, "title"));
    }

    private const string FirstFrameMark = @"(?ms)^(?<first>[\d.]+) Info: First frame, (?<age>\d+) ms.*?^";

    [GeneratedRegex(FirstFrameMark + @"(?<loaded>[\d.]+) Info: Client handle messageid = 3006")]
    private static partial Regex Loaded();

    [GeneratedRegex(FirstFrameMark + @"(?<title>[\d.]+) Warning: " + BarFull)]
    private static partial Regex Title();
}
