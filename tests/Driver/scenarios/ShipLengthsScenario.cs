using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>Measures every ship class on screen as a battle opens: the smallest must read, and the classes must step up in size.</summary>
public sealed class ShipLengthsScenario : Scenario
{
    // A ship must read by its silhouette at this length on a screen of the height that the interface is laid out for.
    private const float ReadablePixels = 60;
    private const float LayoutHeight = 720;

    // The hulls run from a frigate of 20 to a titan of 120; some slack for the odd longer frigate.
    private const float TitanToFrigate = 5;

    private const float ParadeGap = 12;

    // Where a damage number floats above the point that was hit.
    private static readonly Vector3 NumberRise = new(0, 30, 0);

    private static readonly SpaceshipType[] Classes =
    [
        SpaceshipType.frigate, SpaceshipType.destroyer, SpaceshipType.cruiser,
        SpaceshipType.battleship, SpaceshipType.aircraftCarrier, SpaceshipType.titan,
    ];

    public override SuiteRuns InSuite => SuiteRuns.Both;

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        game.WaitForTitle();
        game.EnterBattle(1);
        game.Seconds(1);
        var rig = FightCameraController.Instance!;

        var focus = new Vector3(rig.focusPoint.X, 0, rig.focusPoint.Y);
        var across = Flat(Camera.Main!.Node.Right);
        var lengths = SpaceshipDataTemples.Instance.All
            .Where(ship => ship.model is { Length: > 0 } && Classes.Contains((SpaceshipType)ship.subType))
            .Select(ship => (Class: (SpaceshipType)ship.subType, Name: ship.model!, Pixels: Measure(game, ship.model!, focus, across)))
            .ToList();
        game.Check(lengths.TrueForAll(ship => ship.Pixels > 0), "every ship of a class has a model");

        var shortest = lengths.MinBy(ship => ship.Pixels);
        game.Check(shortest.Pixels >= ReadablePixels, $"the smallest ship, {shortest.Name}, is {shortest.Pixels:F0} px long at the default zoom");

        var means = Classes.Select(type => lengths.Where(ship => ship.Class == type).Average(ship => ship.Pixels)).ToList();
        for (var i = 1; i < means.Count; i++)
        {
            game.Check(means[i] > means[i - 1], $"a {Classes[i]} ({means[i]:F0} px) is longer than a {Classes[i - 1]} ({means[i - 1]:F0} px)");
        }

        game.Check(means[^1] >= TitanToFrigate * means[0], $"a titan ({means[^1]:F0} px) dwarfs a frigate ({means[0]:F0} px)");
        Parade(game, focus, across);
        NumberUnderClock(game);
    }

    /// <summary>A damage number that floats up under the clock: the clock's panel stays on top.</summary>
    private static void NumberUnderClock(Session game)
    {
        var ray = Camera.Main!.ScreenToRay(game.CentreOf("UI_TimePos_Fight"));
        var hit = ray.PointAt(Camera.Main.Node.Position.Y / -ray.Direction.Y);
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_GAME_DAMAGE, 8888, UIDamageType.CRI, "clock", hit - NumberRise);
        game.Frames(3);
        game.Shot("number-under-clock");
    }

    private static Vector3 Flat(Vector3 direction) => Vector3.Normalize(direction with { Y = 0 });

    /// <summary>The length in layout pixels of a ship lying across the view at the camera's focus, or 0 when it has no model.</summary>
    private static float Measure(Session game, string model, Vector3 focus, Vector3 across)
    {
        if (Resources.Load<Node>(PathTools.GetShipPath(model)!)?.Get<Volume>() is not { } hull)
        {
            return 0;
        }

        var half = across * hull.Bounds.Size.Z / 2;
        return Vector2.Distance(game.ScreenPoint(focus - half), game.ScreenPoint(focus + half)) * LayoutHeight / Screen.Height;
    }

    /// <summary>One ship of each class abreast at the focus, bows up the screen, for the picture.</summary>
    private static void Parade(Session game, Vector3 focus, Vector3 across)
    {
        var models = Classes.Select(type => SpaceshipDataTemples.Instance.All.First(ship => ship.subType == (int)type && ship.templateId < 2100000).model!);
        var ships = models.Select(model => Resources.Load<Node>(PathTools.GetShipPath(model)!)!.Clone()).ToList();
        var widths = ships.Select(ship => ship.Get<Volume>()!.Bounds.Size.X).ToList();
        var left = focus - across * (widths.Sum() + ParadeGap * (ships.Count - 1)) / 2;
        var heading = Quaternion.LookRotation(Flat(Camera.Main!.Node.Forward), Vector3.UnitY);
        foreach (var (ship, width) in ships.Zip(widths))
        {
            ship.Position = left + across * width / 2;
            ship.Rotation = heading;
            left += across * (width + ParadeGap);
        }

        game.Frames(2);
        game.Shot("classes");
        ships.ForEach(ship => ship.Destroy());
    }
}
