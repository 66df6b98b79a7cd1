namespace Velkaris.Game.Net;

/// <summary>
/// How long a ship's repair takes. Only the core counts, and a ship at its top level takes twice as long as a new one.
/// </summary>
public static class Repairs
{
    /// <summary>The share of the core that is lost.</summary>
    public static float Damage(Spaceship ship) => Maths.Clamp01((float)(ship.CoreLife - ship.currentCoreLife) / ship.CoreLife);

    /// <summary>Milliseconds.</summary>
    public static long Duration(Spaceship ship) => (long)(Damage(ship) * FullDuration(ship));

    /// <summary>Gives the core the life that a running repair has restored so far. It never takes any away.</summary>
    public static void CreditProgress(Spaceship ship)
    {
        var left = ship.fixFinishTime - HelpTools.GetTimeVal();
        var missing = left <= 0 ? 0 : (int)MathF.Ceiling(MathF.Min(1, left / FullDuration(ship)) * ship.CoreLife);
        ship.currentCoreLife = Math.Max(ship.currentCoreLife, ship.CoreLife - missing);
    }

    private static float FullDuration(Spaceship ship) =>
        ship.FixedCostTime * ((float)(ship.Level - 1) / Math.Max(1, ship.MaxLevel - 1) + 1);
}
