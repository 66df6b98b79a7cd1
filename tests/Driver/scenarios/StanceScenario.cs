using Velkaris.Game.Battle;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// A player picks each ship in deployment, then after the start sets every ship to Holding by mouse, one after another:
/// on the stance each brought from its last battle, again after a route, and zoomed out after a spell of Hunting. Each
/// click must reach the ship aimed at, and every ship must keep the stance it was given and keep its place.
/// </summary>
public sealed class StanceScenario : Scenario
{
    private const int Paymaster = 10;

    // A holding ship only turns; a few units of drift come from ships pushed apart.
    private const float HeldDrift = 25;
    private const float HoldSeconds = 6;
    private const float ZoomOutNotches = 8;

    private static readonly int Lead = PreparedSave.NewFleet[0].Template;

    public override void Prepare(Session game) => game.SaveNewFleetAt(Paymaster, server =>
    {
        // The last battle left one ship holding.
        var holder = server.PlayerPackage.GetAllSpaceships().First(ship => ship.templateId == Lead);
        Preferences.SetString(FightDefines.Prefs_SAVE_AIPrefix + holder.uniqueId.ToText(), AIController.AI_NAME_ALERT);
    });

    public override void Play(Session game)
    {
        game.WaitForTitle();
        game.EnterBattle(Paymaster);
        game.Shot("1-deployment");

        // Deployment has no stance button: picking ships there leaves every stance as the last battle left it.
        foreach (var ship in game.Fleet.ToList())
        {
            game.Click(game.PointOf(ship));
            game.Check(Selection.selectedCore == ship && !game.IsShown("UI_Skill"), $"{NameOf(ship)} is picked in deployment");
        }

        game.Click("BTN_Start");
        game.Seconds(1);
        foreach (var ship in game.Fleet)
        {
            var carried = ship.Properties.spaceship.templateId == Lead ? AIController.AI_NAME_ALERT : AIController.AI_NAME_MOVE;
            game.Check(ship.AI.AiName == carried, $"{NameOf(ship)} begins on the stance that its last battle left, {carried}");
        }

        foreach (var ship in game.Fleet.ToList())
        {
            SetHolding(game, ship);
        }

        game.Shot("2-all-holding");
        CheckHeld(game);

        // A route first, and then Holding again: at the route's end the ship must stay.
        foreach (var ship in game.Fleet.ToList())
        {
            game.Drag(game.PointOf(ship), game.PointOf(ship) + new Vector2(0, -80));
            game.Check(ship.GetTarget() is null, $"{NameOf(ship)}'s route onto open space ends at no enemy");
            game.WaitUntil(() => !ship.IsInState(ShipStatus.Custom) && ship.Engine.currSpeed < 1,
                what: $"{NameOf(ship)} to stop at its route's end");
            SetHolding(game, ship);
        }

        game.Shot("3-held-after-routes");
        CheckHeld(game);

        // Zoomed out, as players follow a whole battle, the fleet's ships lie close together on the screen.
        game.Wheel(Screen.Size / 2, -ZoomOutNotches);
        game.Seconds(1);
        foreach (var ship in game.Fleet.Where(ship => ship.IsLiving()).ToList())
        {
            SetStance(game, ship, AIController.AI_NAME_MOVE);
        }

        foreach (var ship in game.Fleet.Where(ship => ship.IsLiving()).ToList())
        {
            SetHolding(game, ship);
        }

        game.Shot("4-zoomed-out");
        CheckHeld(game);
    }

    /// <summary>Clicks the ship, reads the stance button as a player does, and clicks it only when it says Hunting.</summary>
    private static void SetHolding(Session game, Core ship) => SetStance(game, ship, AIController.AI_NAME_ALERT);

    private static void SetStance(Session game, Core ship, string stance)
    {
        var holding = stance == AIController.AI_NAME_ALERT;
        game.Click(game.PointOf(ship));
        var picked = Selection.selectedCore;
        game.Check(picked == ship && game.IsShown("UI_Skill"), $"a click on {NameOf(ship)} shows its stance");
        if (game.IsShown("Btn_Alert") != holding)
        {
            game.Click(holding ? "UI_Skill/Btn_Move" : "Btn_Alert");
        }

        game.Check(game.IsShown("Btn_Alert") == holding && ship.AI.AiName == stance,
            $"{NameOf(ship)} is on {stance} after its button said so");
    }

    private static void CheckHeld(Session game)
    {
        var fleet = game.Fleet.Where(ship => ship.IsLiving()).ToList();

        // A ship that was under way when it was told to hold brakes first.
        game.WaitUntil(() => fleet.All(ship => !ship.IsLiving() || ship.Engine.currSpeed < 1), seconds: 10,
            what: "the holding fleet to come to rest");
        var places = fleet.ToDictionary(ship => ship, ship => ship.Node.Position);
        game.Seconds(HoldSeconds);
        foreach (var ship in fleet.Where(ship => ship.IsLiving()))
        {
            var drift = Vector3.Distance(places[ship], ship.Node.Position);
            Console.WriteLine($"{NameOf(ship),-8} {ship.AI.AiName} {(ship.IsInState(ShipStatus.AI) ? "on its own" : "ordered")} drifted {drift:0.#}");
            game.Check(ship.AI.AiName == AIController.AI_NAME_ALERT && drift < HeldDrift,
                $"{NameOf(ship)} holds its place on Holding, drifted {drift:0.#}");
        }
    }

    private static string NameOf(Core ship) => Localisation.Get(ship.Properties.spaceship.name);
}
