namespace Velkaris.Driver;

/// <summary>
/// How a commander follows a battle: every how many seconds it looks and gives its orders, when it first does, whether
/// it sees the whole field or only the screen, which it then brings over its fleet at each look, and how many ships it
/// has the time to order at a look.
/// </summary>
internal sealed record Watch(int EverySeconds, int FirstSecond, bool SeesWholeField, int ShipsPerLook)
{
    /// <summary>A player who watches the battle and nothing else, and gives the first orders as it begins.</summary>
    public static readonly Watch Close = new(1, 0, true, int.MaxValue);

    public bool IsLookingAt(int second) => second >= FirstSecond && (second - FirstSecond) % EverySeconds == 0;
}
