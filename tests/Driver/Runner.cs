/*
 * Runs scenarios in child processes and turns their results into exit codes. Run starts the driver
 * again through RunProcess with a launch number, which leads the child to PlayHere; as long as the
 * child exits with WantsRestart, Run starts another on the same data folder. RunSuite does this
 * for many scenarios in parallel through RunQuietly. State passes between launches only through
 * the data folder and the arguments.
 */
using System.Globalization;
using System.Diagnostics;

namespace Velkaris.Driver;

/// <summary>Plays scenarios, each launch of the game in a process of its own.</summary>
public static class Runner
{
    /// <summary>
    /// The exit code by which a child asks for its next launch. It has to differ from Passed,
    /// Failed and the 2 that the program returns for bad arguments.
    /// </summary>
    internal const int WantsRestart = 75;

    private const int Passed = 0;
    private const int Failed = 1;

    private static readonly TimeSpan LaunchTimeLimit = TimeSpan.FromMinutes(12);

    public static int List()
    {
        Console.WriteLine(string.Join('\n', Scenario.All.Select(scenario => scenario.Name)));
        return Passed;
    }

    public static int RunSuite()
    {
        // One run for each pairing of a way and a start: a scenario with both ways and two starts
        // gives four.
        var runs = Scenario.All
            .SelectMany(scenario => new[] { SuiteRuns.Window, SuiteRuns.Headless }
                .Where(way => scenario.InSuite.HasFlag(way))
                .SelectMany(way => scenario.SuiteStarts.Select(from => new RunOptions(scenario.Name)
                {
                    HasWindow = way == SuiteRuns.Window,
                    FromFolder = from,
                })));
        // Load balancing hands out runs as workers come free, so a long scenario does not hold up
        // others queued behind it.
        var results = System.Collections.Concurrent.Partitioner.Create([.. runs], loadBalance: true)
            .AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(RunQuietly)
            .ToList();
        var failures = results.Count(result => result != Passed);
        Console.WriteLine($"Scenarios: {results.Count - failures} passed, {failures} failed");
        return failures == 0 ? Passed : Failed;
    }

    /// <summary>Plays a scenario through all its launches. Returns the exit code.</summary>
    public static int Run(RunOptions options, TextWriter output)
    {
        // Looks the name up only to throw on an unknown one before any folder is made or process
        // started.
        _ = Find(options.Scenario);
        var scratch = options.DataFolder is null ? Directory.CreateTempSubdirectory("velkaris-drive-") : null;
        options = options with { DataFolder = options.DataFolder ?? scratch!.FullName };
        // Copied once, before the first launch, so that later launches go on from what the earlier
        // ones saved.
        if (options.FromFolder is { } from)
        {
            Saves.Copy(from, options.DataFolder);
        }

        var clock = Stopwatch.StartNew();
        // Starting from WantsRestart lets the loop run at least once. Exit codes 75, 75 and 0 make
        // launches 0, 1 and 2, and a pass.
        var result = WantsRestart;
        for (var launch = 0; result == WantsRestart; launch++)
        {
            result = RunProcess(options with { Launch = launch }, output);
        }

        scratch?.Delete(recursive: true);
        var verdict = result == Passed ? "passed" : "FAILED";
        var start = options.FromFolder is { } folder ? $" from {Path.GetFileName(folder)}" : "";
        output.WriteLine($"{options.Scenario}{start}{(options.HasWindow ? " (window)" : "")} {verdict} in {clock.Elapsed.TotalSeconds.ToString("F1", CultureInfo.InvariantCulture)} s");
        return result == Passed ? Passed : Failed;
    }

    /// <summary>Plays one launch in this process.</summary>
    public static int PlayHere(RunOptions options)
    {
        var scenario = Find(options.Scenario);
        using var game = new Session(options, scenario.Switches);
        try
        {
            var wantsRestart = PlayUntilRestart(scenario, game);
            // Runs after a restart request too, so an error logged while the game stops fails the
            // launch instead of starting the next.
            game.Finish();
            return wantsRestart ? WantsRestart : Passed;
        }
        catch (Exception exception)
        {
            Console.WriteLine($"Launch {game.Launch}, frame {Time.Frame}: {exception}");
            game.Shot("failure");
            return Failed;
        }
    }

    private static bool PlayUntilRestart(Scenario scenario, Session game)
    {
        try
        {
            scenario.Prepare(game);
            Game.Launcher.Boot(scenario.StartScene);
            scenario.Play(game);
            return false;
        }
        catch (RestartException)
        {
            return true;
        }
    }

    private static Scenario Find(string name) =>
        Scenario.All.FirstOrDefault(scenario => scenario.Name == name)
        ?? throw new FormatException($"There is no scenario \"{name}\"; 'drive list' names them.");

    private static int RunQuietly(RunOptions options)
    {
        // Holds back a run's output and prints it in one piece, so that parallel runs do not mix
        // their lines. The writer is synchronized because both of the child's streams are relayed
        // into it, possibly at once.
        using var output = new StringWriter();
        var result = Run(options, TextWriter.Synchronized(output));
        Console.Write(output);
        return result;
    }

    private static int RunProcess(RunOptions options, TextWriter output)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Runner).Assembly.Location, .. options.ToArguments()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        process.OutputDataReceived += Relay;
        process.ErrorDataReceived += Relay;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(LaunchTimeLimit))
        {
            output.WriteLine("The game hangs.");
            process.Kill(entireProcessTree: true);
        }

        // Needed even after the timed wait returned true: only this overload also waits until the
        // redirected output has been read to its end.
        process.WaitForExit();
        return process.ExitCode;

        void Relay(object sender, DataReceivedEventArgs line)
        {
            // A null marks the end of the stream, not an empty line.
            if (line.Data is not null)
            {
                output.WriteLine(line.Data);
            }
        }
    }
}
