using System.Text.Json;

namespace Velkaris.Driver;

/// <summary>The ways in which the test suite plays a scenario.</summary>
[Flags]
public enum SuiteRuns
{
    Never = 0,
    Headless = 1,
    Window = 2,
    Both = Headless | Window,
}

/// <summary>A play-through of the real game. <c>GameLoopScenario</c> is run as "game-loop".</summary>
public abstract class Scenario
{
    public static IEnumerable<Scenario> All => typeof(Scenario).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
        .Select(type => (Scenario)Activator.CreateInstance(type)!)
        .OrderBy(scenario => scenario.Name, StringComparer.Ordinal);

    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name.Replace(nameof(Scenario), ""));

    public virtual SuiteRuns InSuite => SuiteRuns.Headless;

    /// <summary>The data folders that the suite starts it from, each copied afresh; none is an empty one.</summary>
    public virtual IReadOnlyList<string?> SuiteStarts => [null];

    /// <summary>A development scene to open instead of the game.</summary>
    public virtual string? StartScene => null;

    /// <summary>Game switches such as "--dev-store".</summary>
    public virtual IReadOnlyCollection<string> Switches => [];

    /// <summary>Runs at each launch, when the engine is up and before the game boots.</summary>
    public virtual void Prepare(Session game)
    {
    }

    /// <summary>Runs once in each process; after <see cref="Session.Restart"/> it begins again with the next <see cref="Session.Launch"/>.</summary>
    public abstract void Play(Session game);
}
