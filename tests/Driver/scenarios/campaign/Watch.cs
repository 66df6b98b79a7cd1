namespace Velkaris.Driver;

/// <summary>
/// How a commander follows a battle: every how many seconds it looks and gives its orders, when it first does, and how
/// many ships it has the time to order at a look.
/// </summary>
internal sealed record Watch(int EverySeconds, int FirstSecond, int ShipsPerLook)
{
    /// <summary>A player who watches the battle and nothing else, and gives the first orders as it begins.</summary>
    public static readonly Watch Close = new(1, 0, int.MaxValue);

    /// <summary>A slow player: a glance now and then at the screen, which shows the fleet and what is near it, and time for two drags.</summary>
    public static readonly Watch Glances = new(EverySeconds: 15, FirstSecond: 15, ShipsPerLook: 2);

    public bool IsLookingAt(int second) => second >= FirstSecond && (second - FirstSecond) % EverySeconds == 0;
}
