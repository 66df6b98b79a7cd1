/*
 * Turns the command line into a record for the program's entry point to act on. Parse takes the
 * arguments from left to right and swaps the record for a changed copy at each option, so the last
 * --data-dir wins, while each --dev-store is added to Switches. A wrong option or value ends the
 * parse with a FormatException. --help and --version only set Reply, so the options after them are
 * still checked.
 */
namespace Velkaris.Desktop;

/// <summary>The command line.</summary>
internal sealed record Options
{
    private const string Help = """
        Usage: velkaris [options]
          --data-dir DIR  keep saves, settings and logs in DIR
          --size WxH      the size of the window, for example 1920x1080
          --fullscreen    start in full screen (Alt+Enter switches)
          --scene NAME    open a development scene, on a scratch data folder
          --dev-store     let purchases and adverts complete without a store
          --help          show this text
          --version       show the version
        """;

    /// <summary>
    /// Null when not given, which leaves Main to choose between a scratch folder and the user's
    /// own.
    /// </summary>
    public string? DataFolder { get; private init; }

    public string? Scene { get; private init; }

    public WindowOptions Window { get; private init; } = new();

    /// <summary>
    /// Passed on to LaunchSettings exactly as typed, dashes included.
    /// </summary>
    public string[] Switches { get; private init; } = [];

    /// <summary>A text to print instead of playing.</summary>
    public string? Reply { get; private init; }

    /// <exception cref="FormatException">The message says which option is wrong.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // Takes the next argument whatever it looks like, so "--scene --help" asks for a scene
            // called "--help". It removes that argument from the queue, so only the arms of
            // options with a value may call it.
            string Value() => rest.TryDequeue(out var value) && value.Length > 0 ? value : throw new FormatException($"{option} needs a value.");

            options = option switch
            {
                "--data-dir" => options with { DataFolder = Value() },
                "--size" => options with { Window = options.Window.WithSize(Value()) },
                "--fullscreen" => options with { Window = options.Window with { FullScreen = true } },
                "--scene" => options with { Scene = ExistingScene(Value()) },
                "--dev-store" => options with { Switches = [.. options.Switches, option] },
                "--help" => options with { Reply = Help },
                "--version" => options with { Reply = $"Velkaris {App.Version}" },
                _ => throw new FormatException($"Unknown option {option}; --help lists the options."),
            };
        }

        return options;
    }

    /// <summary>
    /// Checked while parsing, so that a misspelt name ends as bad usage before a window opens.
    /// </summary>
    private static string ExistingScene(string name) => Engine.Scene.Exists(name)
        ? name
        : throw new FormatException($"There is no scene \"{name}\"; the scenes are {string.Join(", ", Resources.ListScenes())}.");
}
