/*
 * Runs the game from the command line to the exit code: 0 after a normal end or a printed reply, 1
 * after a failed launch or a crash, 2 for bad usage. Main parses the options, hooks up error
 * reporting and hands over to Play, which starts the engine, opens the window, boots the scene and
 * turns the loop until quitting is requested. Main explains a LaunchException itself; an exception
 * that nothing catches reaches ReportCrash, which ends the process.
 */
using Velkaris.Game;

namespace Velkaris.Desktop;

/// <summary>The game in a window.</summary>
internal static class Program
{
    private const int Failure = 1;
    private const int BadUsage = 2;

    private static readonly int MainThread = Environment.CurrentManagedThreadId;

    private static int Main(string[] arguments)
    {
        Options options;
        try
        {
            options = Options.Parse(arguments);
        }
        catch (FormatException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return BadUsage;
        }

        if (options.Reply is not null)
        {
            Console.WriteLine(options.Reply);
            return 0;
        }

        // Both hooks go in before Play, so that errors while the engine starts are reported too.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => ReportCrash((Exception)crash.ExceptionObject);
        Log.Written += EchoError;

        // A development scene must not touch a real save unless it is told to.
        var scratch = options is { Scene: not null, DataFolder: null } ? Directory.CreateTempSubdirectory("velkaris-") : null;
        try
        {
            // A folder from the command line wins, then the scratch folder, then the user's own.
            Play(options, options.DataFolder ?? scratch?.FullName ?? UserDataFolder());
            return 0;
        }
        catch (LaunchException exception)
        {
            var message = Launcher.Explain(exception);
            Console.Error.WriteLine(message);
            FailureWindow.Show(message, Failure, isStart: true);
            return Failure;
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }
    }

    private static void Play(Options options, string dataFolder)
    {
        App.Start(new LaunchSettings(dataFolder) { Switches = options.Switches });
        using var window = new GameWindow(options.Window);
        using var loop = new WindowLoop(window);
        using var quitSignals = new QuitSignals();
        Launcher.Boot(options.Scene);
        while (!App.IsQuitRequested)
        {
            loop.Turn();
        }

        // Runs before the usings are disposed, so the engine stops while the window is still open.
        App.Stop();
    }

    /// <summary>
    /// DoNotVerify gives the path even if the folder doesn't exist yet. The default would give an
    /// empty string, and the result would be a folder relative to the working directory.
    /// </summary>
    private static string UserDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "velkaris");

    private static void EchoError(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Console.Error.WriteLine(message);
        }
    }

    private static void ReportCrash(Exception exception)
    {
        // Unhooked first, or the whole stack trace would reach the terminal along with the short
        // message below.
        Log.Written -= EchoError;
        Log.Error($"Velkaris {App.Version} stopped: {exception}");
        var message = Launcher.ExplainCrash(Path.Combine(App.DataFolder, "logs"));
        Console.Error.WriteLine(message);

        // The window library belongs to the thread that opened the game's window.
        if (Environment.CurrentManagedThreadId == MainThread)
        {
            FailureWindow.Show(message, Failure);
        }

        Environment.Exit(Failure);
    }
}
