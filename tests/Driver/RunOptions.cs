/*
 * Parses the driver's arguments into an immutable record and writes such a record back as
 * arguments. The round trip matters because the runner starts each launch as a child process with
 * the output of ToArguments, which Parse reads there again. An option added to one side therefore
 * has to be added to the other, or the child plays without it.
 */
using Velkaris.Desktop;

namespace Velkaris.Driver;

/// <summary>The driver's command line.</summary>
public sealed record RunOptions(string Scenario)
{
    public bool HasWindow { get; init; }

    public WindowOptions Window { get; init; } = new();

    public string? ShotsFolder { get; init; }

    public string? DataFolder { get; init; }

    /// <summary>A data folder whose copy the game starts from; the folder itself is never touched.</summary>
    public string? FromFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Prints the whole log, not only its errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Set in the process that plays: how many launches came before.</summary>
    public int? Launch { get; init; }

    /// <exception cref="FormatException">The message says what is wrong.</exception>
    public static RunOptions Parse(IEnumerable<string> arguments)
    {
        var rest = new Queue<string>(arguments);
        // Takes the next argument, be it the scenario name or an option's value. When none is
        // left, as after a final "--seed", the usage text is thrown.
        string Next() => rest.TryDequeue(out var value)
            ? value
            : throw new FormatException("usage: drive NAME [--window] [--shots DIR] [--size WxH] [--smooth] [--seed N] [--data-dir DIR | --from DIR] [--verbose]");
        int NextNumber() => int.TryParse(Next(), out var number) ? number : throw new FormatException("Expected a whole number.");

        var options = new RunOptions(Next());
        while (rest.TryDequeue(out var option))
        {
            // Each option builds on the record so far, so a repeated one overrides the earlier:
            // "--seed 3 --seed 5" leaves 5.
            options = option switch
            {
                "--window" => options with { HasWindow = true },
                "--size" => options with { Window = options.Window.WithSize(Next()) },
                "--smooth" => options with { Window = options.Window with { Antialias = true } },
                "--shots" => options with { ShotsFolder = Path.GetFullPath(Next()) },
                "--data-dir" => options with { DataFolder = Path.GetFullPath(Next()) },
                "--from" => options with { FromFolder = Path.GetFullPath(Next()) },
                "--seed" => options with { Seed = NextNumber() },
                "--verbose" => options with { Verbose = true },
                "--launch" => options with { Launch = NextNumber() },
                _ => throw new FormatException($"Unknown option {option}."),
            };
        }

        // Checked only while Launch is null. A child process gets both folders, since the runner
        // fills in DataFolder and keeps FromFolder, and would otherwise be refused.
        if (options.FromFolder is { } from && options.Launch is null && (options.DataFolder is not null || !Directory.Exists(from)))
        {
            throw new FormatException(options.DataFolder is null ? $"There is no folder {from}." : "--from makes its own data folder: give no --data-dir.");
        }

        return options;
    }

    /// <summary>
    /// The scenario comes first because Parse takes the first argument as its name.
    /// </summary>
    public IEnumerable<string> ToArguments() =>
    [
        Scenario, "--seed", Seed.ToText(), "--size", $"{Window.Width}x{Window.Height}",
        .. When(HasWindow, "--window"),
        .. When(Window.Antialias, "--smooth"),
        .. When(Verbose, "--verbose"),
        .. When(ShotsFolder is not null, "--shots", ShotsFolder!),
        .. When(DataFolder is not null, "--data-dir", DataFolder!),
        .. When(FromFolder is not null, "--from", FromFolder!),
        .. When(Launch is not null, "--launch", $"{Launch}"),
    ];

    /// <summary>
    /// The arguments are evaluated even when the condition is false, so a null folder may be passed
    /// in; it is then dropped with the array.
    /// </summary>
    private static string[] When(bool condition, params string[] arguments) => condition ? arguments : [];
}
