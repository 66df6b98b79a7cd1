using Velkaris.Game.Battle;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// Orders given by mouse during Cold Harbour's deployment countdown, with every ship Holding as the stage's advice leaves
/// them, are carried out once the battle starts, by the start button and again by the end of the countdown: a route to
/// open space is flown to its end, a route that bends onto an enemy is flown towards it, and a straight line onto an enemy
/// is an order to attack from where the ship stands, which a Holding ship does without leaving its place.
/// </summary>
public sealed class DeploymentRoutesScenario : Scenario
{
    private const int ColdHarbour = 13;
    private const float RouteSeconds = 20;

    // At the end of its route a ship stands within this of the last point. A holding ship only turns, and drifts this
    // little when a ship on its way through the line pushes it.
    private const float RouteEndReach = 35;
    private const float HeldDrift = 45;

    // A route onto an enemy is flown at least this far before the ship is close enough to fire.
    private const float ClosingRun = 60;

    private static readonly Vector3 OpenSpaceRoute = new(0, 0, 150);
    private static readonly Vector3 Bend = new(0, 0, -120);

    public override void Prepare(Session game) => game.SaveNewFleetAt(ColdHarbour, server =>
    {
        foreach (var ship in server.PlayerPackage.GetAllSpaceships())
        {
            Preferences.SetString(FightDefines.Prefs_SAVE_AIPrefix + ship.uniqueId.ToText(), AIController.AI_NAME_ALERT);
        }
    });

    public override void Play(Session game)
    {
        game.WaitForTitle();
        foreach (var byCountdown in (bool[])[false, true])
        {
            game.EnterBattle(ColdHarbour);
            game.Seconds(1);
            FightWithOrders(game, byCountdown);
            game.LeaveBattle();
        }
    }

    private static void FightWithOrders(Session game, bool byCountdown)
    {
        var how = byCountdown ? "the countdown" : "the start button";
        var (flier, closer, striker, idle) = (game.Fleet[0], game.Fleet[1], game.Fleet[2], game.Fleet[3]);
        var starts = game.Fleet.ToDictionary(ship => ship, ship => ship.Node.Position);
        var (first, second) = (game.Enemies[0], game.Enemies[1]);

        var end = flier.Node.Position + OpenSpaceRoute;
        DrawRoute(game, flier, flier.Node.Position + (OpenSpaceRoute / 2), end);
        DrawRoute(game, closer, Vector3.Lerp(closer.Node.Position, first.Node.Position, 0.5f) + Bend, first.Node.Position);
        DrawRoute(game, striker, Vector3.Lerp(striker.Node.Position, second.Node.Position, 0.5f), second.Node.Position);
        game.Shot($"{(byCountdown ? 5 : 1)}-orders");
        game.Check(flier.Engine.Path.HasPoint && closer.Engine.Path.HasPoint, "both drawn routes are with their ships");
        game.Check(!striker.Engine.Path.HasPoint && striker.GetTarget() == second.Node, "a straight line onto an enemy is an order to attack it");

        if (byCountdown)
        {
            game.WaitUntil(() => GameProxy.Instance.Record.isPlaying, GameProxy.Instance.Record.prepareTime + 2, "the end of the countdown");
        }
        else
        {
            game.Click("BTN_Start");
        }

        game.Check(GameProxy.Instance.Record.isPlaying, $"{how} starts the battle");
        game.WaitUntil(() => Vector3.Distance(flier.Node.Position, end) < RouteEndReach, RouteSeconds, $"the route drawn before {how} to be flown");
        game.Shot($"{(byCountdown ? 6 : 2)}-under-way");
        game.Check(Moved(closer) > ClosingRun && Vector3.Distance(closer.Node.Position, first.Node.Position) <
            Vector3.Distance(starts[closer], first.Node.Position), $"the ship sent onto an enemy before {how} has closed on it");
        game.Check(Moved(striker) < HeldDrift && striker.GetTarget() == second.Node, "the ship told to attack holds its place and its target");
        game.Check(Moved(idle) < HeldDrift, "the ship given no order holds its place");

        float Moved(Core ship) => Vector3.Distance(starts[ship], ship.Node.Position);
    }

    /// <summary>Presses on the ship and lets go at the last point, passing over the others.</summary>
    private static void DrawRoute(Session game, Core ship, params Vector3[] points)
    {
        game.Press(game.PointOf(ship));
        foreach (var point in points)
        {
            game.Glide(game.ScreenPoint(point));
        }

        game.Release();
        game.Seconds(0.5f);
    }
}
