namespace Velkaris.Game.Tools;

/// <summary>Ship records for the test bench, which runs without the game's data.</summary>
internal static class TestShips
{
    /// <summary>Enough for a target to outlast a session of tuning.</summary>
    public const int TargetLife = 80000;

    private static readonly Vector3 WarRange = new(1000);

    public static Spaceship WithLife(int life)
    {
        var ship = new Spaceship();
        SetLives(ship, life);
        ship.Level = 1;
        return ship;
    }

    public static void SetLives(Spaceship ship, int life)
    {
        ship.CoreLife = ship.BowLife = ship.PoopLife = ship.LeftWingLife = ship.RightWingLife = life;
        ship.currentCoreLife = ship.currentBowLife = ship.currentPoopLife = ship.currentLeftWingLife = ship.currentRightWingLife = life;
    }

    public static void Build(Core? core, Spaceship ship) => core?.Build(new SPData(ship), WarRange);
}
