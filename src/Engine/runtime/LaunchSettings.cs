namespace Velkaris.Engine;

/// <summary>What a host decides before the first frame.</summary>
public sealed record LaunchSettings(string DataFolder)
{
    /// <summary>The baked content; by default found beside or above the program.</summary>
    public string? ContentFolder { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    public DateTime UtcNow { get; init; } = DateTime.UtcNow;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Command-line switches that the game, not the engine, understands.</summary>
    public IReadOnlyCollection<string> Switches { get; init; } = [];
}
