using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Battle;

namespace Velkaris.Bench;

/// <summary>Four ships against sixteen, with drones and missiles, in which nobody dies.</summary>
public static class LargestBattle
{
    private const int FirstStage = 1;
    private const float Spacing = 90;

    private static readonly Vector3 Area = new(1800, 0, 1200);

    private static readonly (int Ship, int[] Devices)[] Fleet =
    [
        (2000071, [3000202, 3000302, 3000702, 3001002, 3000902, 3001202, 3001802]),
        (2000051, [3000202, 3000402, 3000602, 3000503, 3001301, 3001601]),
        (2000061, [3000102, 3000503, 3000602, 3001401, 3001503]),
        (2000041, [3000102, 3000702, 3000802, 3001101, 3001702]),
    ];

    private static readonly int[] Squadron = [2150021, 2150022, 2150031, 2150032, 2150041, 2150042, 2150051, 2150061];

    /// <summary>Starts that many such battles side by side, on one field.</summary>
    public static void Begin(Session game, int columns = 1, int rows = 1)
    {
        var centres = (
            from column in Enumerable.Range(0, columns)
            from row in Enumerable.Range(0, rows)
            select new Vector3(column - (columns - 1) / 2f, 0, row - (rows - 1) / 2f) * Area).ToList();
        game.EnterBattle(FirstStage, data =>
        {
            (data.warRange, data.totalTime) = (Area * new Vector3(columns, 0, rows), int.MaxValue);
            data.playerDatas = [.. centres.SelectMany(FleetAt)];
            data.Oppose(centres.SelectMany(EnemiesAt));
        });
        game.WaitUntil(() => game.Enemies.Count == GameProxy.Instance.Record.TotalEnemy);
        game.Fleet.ForEach(ship => ship.Node.Position = GameProxy.Instance.Record.GetSpData(ship)!.position);
        GameProxy.Instance.UIReqeustBeginGame();
    }

    /// <summary>From the title of a graduate's game into one such battle, with shots landing and the first ship selected, as a player watches it.</summary>
    public static void Watch(Session game)
    {
        game.SaveGraduate();
        Launcher.Boot();
        game.WaitForTitle();
        Begin(game);
        game.WaitUntil(() => GameProxy.Instance.Record.maxDamageCount > 0, seconds: 60);
        game.Click(game.PointOf(game.Fleet[0]));
    }

    /// <summary>Points the camera at the middle of all the ships, which drift as they fight.</summary>
    public static void Frame(Session game)
    {
        List<Core> ships = [.. game.Fleet, .. game.Enemies];
        FightCameraController.Instance!.SetFocus(ships.Aggregate(Vector3.Zero, (sum, ship) => sum + ship.Node.Position) / ships.Count);
    }

    /// <summary>Call before each frame: repairs every ship and releases the fleet's tactical devices.</summary>
    public static void Sustain(Session game)
    {
        game.Fleet.ForEach(Repair);
        game.Enemies.ForEach(Repair);
        game.Fleet.ForEach(StagedShips.FireAtWill);
    }

    private static void Repair(Core ship) => GameProxy.Instance.onResetData(ship.Properties.spaceship);

    private static IEnumerable<SPData> FleetAt(Vector3 centre) => Fleet.Select((entry, i) =>
        StagedShips.Ship(entry.Ship, centre + new Vector3(-2, 0, i - 1.5f) * Spacing, heading: 90).ArmedWith(entry.Devices));

    private static IEnumerable<SPData> EnemiesAt(Vector3 centre) => Squadron.Concat(Squadron).Select((ship, i) =>
        StagedShips.Ship(ship, centre + new Vector3(2 + i / 4, 0, i % 4 - 1.5f) * Spacing, heading: 270));
}
