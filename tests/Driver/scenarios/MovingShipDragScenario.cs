using Velkaris.Game.Battle;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// A player presses on one of their ships while it flies, as they saw it a moment before, holds the button for a breath
/// and then drags: each time a route must be drawn, and the view must not pan.
/// </summary>
public sealed class MovingShipDragScenario : Scenario
{
    private const int FirstEscort = 8;

    // A hand that presses and then moves off takes about this long; by then a ship under way has moved on by its length.
    private const float HumanHold = 0.4f;

    private const float LeastShareOfTopSpeed = 0.6f;
    private const float DragLength = 160;
    private const float PanTolerance = 1;
    private const float ZoomOutNotches = 8;

    public override void Prepare(Session game) => game.SaveNewFleetAt(FirstEscort);

    public override void Play(Session game)
    {
        game.WaitForTitle();
        game.EnterBattle(FirstEscort);
        game.Click("BTN_Start");
        game.Seconds(1);
        game.Shot("1-under-way");
        foreach (var hold in (ReadOnlySpan<float>)[0, HumanHold])
        {
            foreach (var ship in game.Fleet.ToList())
            {
                PressAndDrag(game, ship, hold);
            }
        }

        // Zoomed out, as players follow a whole battle, a frigate is a few pixels long.
        game.Wheel(Screen.Size / 2, -ZoomOutNotches);
        game.Seconds(1);
        game.Shot("2-zoomed-out");
        foreach (var ship in game.Fleet.ToList())
        {
            PressAndDrag(game, ship, HumanHold);
        }
    }

    private static void PressAndDrag(Session game, Core ship, float hold)
    {
        var name = Localisation.Get(ship.Properties.spaceship.name);
        if (ship.Engine.currSpeed < LeastShareOfTopSpeed * ship.Engine.maxSpeed)
        {
            game.Drag(game.PointOf(ship), game.PointOf(ship) + new Vector2(0, -DragLength));
        }

        game.WaitUntil(() => ship.IsLiving() && ship.Engine.currSpeed > LeastShareOfTopSpeed * ship.Engine.maxSpeed,
            what: $"{name} to be under way");
        Report(game, ship, name);

        var rig = FightCameraController.Instance!;
        var focus = rig.focusPoint;
        var aim = game.PointOf(ship);
        game.Press(aim);
        game.Seconds(hold);
        game.Glide(aim + new Vector2(DragLength, 0));
        game.Frames();
        game.Release();

        var moved = Vector2.Distance(focus, rig.focusPoint);
        game.Check(ship.IsInState(ShipStatus.Custom) && moved < PanTolerance,
            $"a press on {name} held {hold} s draws its route, not a pan of {moved:0.#}");
        game.Seconds(1);
    }

    /// <summary>Prints how far from the drawn centre a press still picks the ship, beside the length of its drawn hull.</summary>
    private static void Report(Session game, Core ship, string name)
    {
        var camera = Camera.Main!;
        var centre = game.PointOf(ship);
        var hull = Vector2.Distance(
            game.ScreenPoint(ship.Node.Position + ship.Node.Forward * ship.GetBulk().Z / 2),
            game.ScreenPoint(ship.Node.Position - ship.Node.Forward * ship.GetBulk().Z / 2));
        var reach = new List<float>();
        for (var angle = 0; angle < 360; angle += 45)
        {
            var direction = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            var pixels = 0;
            while (pixels < 200 && Selection.PickPlayerShipCore((centre + direction * (pixels + 1)).WithZ()) == ship)
            {
                pixels++;
            }

            reach.Add(pixels);
        }

        var bars = ship.Node.GetInChildren<SpaceshipHUD>() is { } hud ? game.ScreenPoint(hud.Node.Position) : centre;
        var onBars = Selection.PickPlayerShipCore(bars.WithZ()) == ship;
        var perSecond = Vector2.Distance(centre, camera.WorldToScreen(ship.Node.Position + ship.Node.Forward * ship.Engine.currSpeed).XY);
        Console.WriteLine(
            $"{name,-8} zoom {FightCameraController.Instance!.zoom:0} hull {hull:0} px, picked {reach.Min():0} to {reach.Max():0} px from its centre, moving {perSecond:0} px/s, so an aim {reach.Min() / perSecond:0.0} s old misses; bars {Vector2.Distance(bars, centre):0} px above, {(onBars ? "picked" : "missed")}");
    }
}
