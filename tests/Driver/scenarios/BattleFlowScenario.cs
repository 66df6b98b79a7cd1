/*
 * Fights one battle at the rescue level through mouse and keyboard, in steps that build on each
 * other within one session. Deploy and MoveCamera work before the start button is pressed;
 * FollowRoute, DestroyFirstWave and Retreat need the battle to be playing. Each step picks its
 * ships from the session's current lists and copies a list first when ships are about to leave it.
 * The last step compares the battle's record with what the local server has stored.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Server;

namespace Velkaris.Driver;

/// <summary>One battle from the entry request to the failure window: deployment, a route, damage, a second wave and the retreat.</summary>
public sealed class BattleFlowScenario : Scenario
{
    private const int RescueLevel = 13;
    /// <summary>
    /// A share of the screen's shorter side: on a 1080-pixel side, a point must be more than 216
    /// pixels from every ship.
    /// </summary>
    private const float SkyClearance = 0.2f;

    // The stage's first enemies start close ahead of the fleet; here they keep out of the way of the route.
    private static readonly Vector3 FirstWaveOffset = new(400, 0, 0);

    /// <summary>
    /// Shares of the screen's width and height, tried in this order; the first clear one is used.
    /// </summary>
    private static readonly Vector2[] SkyCandidates = [new(0.7f, 0.35f), new(0.75f, 0.6f), new(0.3f, 0.25f), new(0.85f, 0.45f), new(0.4f, 0.7f)];

    public override SuiteRuns InSuite => SuiteRuns.Both;

    private static GameProxy Battle => GameProxy.Instance;

    public override void Prepare(Session game) => game.SkipMovie();

    public override void Play(Session game)
    {
        game.MusterFleet(2000021, 2000031, 2000041, 2000051);
        // Only the first wave is moved; the offset is added to each ship's own position, so the
        // formation stays as it was.
        game.EnterBattle(RescueLevel, data => data.pveDatas[0].spDatas.ForEach(ship => ship.position += FirstWaveOffset));
        game.CheckEqual((4, 3, 1), (game.Fleet.Count, game.Enemies.Count, game.Neutrals.Count));
        game.Seconds(1);
        game.Shot("1-deployment");
        Deploy(game);
        MoveCamera(game);

        game.Click("BTN_Start");
        game.Check(Battle.Record.isPlaying);
        FollowRoute(game);
        DestroyFirstWave(game);
        Retreat(game);
    }

    private static void Deploy(Session game)
    {
        var (ship, neighbour) = (game.Fleet[0], game.Fleet[1]);
        game.Click(game.PointOf(neighbour));
        game.Seconds(0.5f);
        game.Shot("1-handles");
        var neighbourHandle = game.PointOf("UI_Move&Rotate/Btn_Move");
        game.Check(Vector2.Distance(neighbourHandle, game.PointOf(neighbour)) < Vector2.Distance(neighbourHandle, game.PointOf(ship)),
            "the handles of the ship beside the battleship stand by that ship, not over the battleship");

        var home = ship.Node.Position;
        game.Click(game.PointOf(ship));
        game.CheckEqual(ship, Selection.selectedCore);

        var handle = game.PointOf("UI_Move&Rotate/Btn_Move");
        game.Press(handle);
        // The pointer moves by the screen distance between the two ships, not to the neighbour
        // itself, because it holds the handle and not the ship. That puts the dragged ship right
        // on top of the other.
        game.Glide(handle + game.PointOf(neighbour) - game.PointOf(ship), frames: 20);
        game.Shot("2-blocked");
        game.Release();
        game.Check(ship.Node.Position.IsNear(home), "a ship dropped on another goes back");

        // The drag aims 60 units to the right in the world, turned into a screen distance; half of
        // that is enough to pass.
        game.DragBy("UI_Move&Rotate/Btn_Move", game.ScreenPoint(home + Vector3.Right * 60) - game.PointOf(ship));
        game.Check(ship.Node.Position.X > home.X + 30, "a ship dropped in the clear stays there");

        // The point lies equally far along X and Z from the ship, which makes the expected heading
        // 45 degrees, give or take 8.
        game.Drag(game.PointOf("UI_Move&Rotate/Btn_Rotate"), game.ScreenPoint(ship.Node.Position + new Vector3(150, 0, 150)), frames: 25);
        game.Seconds(1);
        game.Check(MathF.Abs(ship.Node.EulerAngles.Y - 45) < 8, $"the ship has turned to the pointer, not to {ship.Node.EulerAngles.Y}");
    }

    private static void MoveCamera(Session game)
    {
        var rig = FightCameraController.Instance!;
        var (focus, yaw, zoom) = (rig.focusPoint, rig.rotateAngle, rig.zoom);
        var sky = EmptySky(game);

        game.Drag(sky, sky - new Vector2(150, 0));
        game.RightDrag(sky, sky + new Vector2(60, 0));
        game.Wheel(sky, -2);

        game.Check(rig.focusPoint.X > focus.X + 25, "a drag pans");
        game.Check(MathF.Abs(rig.rotateAngle - yaw) > 10, "a right drag turns");
        // The zoom value grows as the camera backs away, so two notches backwards must raise it.
        game.Check(rig.zoom > zoom + 50, "the wheel zooms");
    }

    /// <summary>A point of the view where a drag grabs neither a ship nor a widget.</summary>
    private static Vector2 EmptySky(Session game)
    {
        var clearance = Screen.ShorterSide * SkyClearance;
        var ships = game.Fleet.Concat(game.Enemies).Concat(game.Neutrals).Select(game.PointOf).ToList();
        // If no candidate is clear, First throws and the scenario fails here rather than dragging
        // a ship by mistake.
        return SkyCandidates.Select(share => Screen.Size * share).First(point =>
            !Selection.IsMouseInUI(point.WithZ()) && ships.TrueForAll(ship => Vector2.Distance(ship, point) > clearance));
    }

    private static void FollowRoute(Session game)
    {
        var ship = game.Fleet[^1];
        var start = ship.Node.Position;
        // The route bends: the pointer first goes 140 units straight along X, then turns off to
        // this goal.
        var goal = start + new Vector3(190, 0, -130);
        game.Press(game.PointOf(ship));
        game.Glide(game.ScreenPoint(start + new Vector3(140, 0, 0)));
        game.Glide(game.ScreenPoint(goal));
        game.Shot("3-route");
        game.Release();
        game.Check(ship.IsInState(ShipStatus.Custom));

        // A level ship's right-hand axis has no vertical part; 0.1 is a roll of about 6 degrees.
        game.WaitUntil(() => MathF.Abs(ship.Node.Right.Y) > 0.1f, what: "the ship to bank");
        game.Shot("4-under-way");
        // The ship is in the Custom state while on the route and goes back to AI at its end, so
        // this change marks the arrival.
        game.WaitUntil(() => ship.IsInState(ShipStatus.AI), seconds: 30);
        game.Check(Vector3.Distance(ship.Node.Position, goal) < 30, "the ship has reached the end of its route");
    }

    private static void DestroyFirstWave(Session game)
    {
        var victim = game.Enemies[^1];
        // Kept before the bombardment, so that the condition reads the life of the stern from the
        // same ship data throughout.
        var lives = victim.Properties.spaceship;
        FightCameraController.Instance!.SetFocus(victim.Node.Position);
        game.Bombard(victim, victim.backObj, () => lives.currentPoopLife == 0);
        // Losing the stern must slow the ship without destroying it.
        game.Check(!victim.IsDead && victim.Properties.moveSpeedBase < 1, "a lost stern cripples the ship");
        game.Seconds(0.5f);
        game.Shot("5-crippled");

        // A copy, because the enemy list holds other ships as soon as the next wave replaces this
        // one.
        var wave = game.Enemies.ToList();
        wave.ForEach(game.Sink);
        game.Seconds(0.4f);
        game.Shot("6-kill");
        game.Check(game.Enemies.Count > 0 && !game.Enemies.Intersect(wave).Any(), "the next wave has replaced the first");
        // Checked shortly after the kill, while the new ships are still arriving; a later check
        // would find them in the AI state.
        game.Check(game.Enemies.TrueForAll(ship => ship.IsInState(ShipStatus.JumpIn)));

        game.Seconds(0.6f);
        game.Shot("7-warp-in");
        game.WaitUntil(() => game.Enemies.TrueForAll(ship => ship.IsInState(ShipStatus.AI)) && !wave.Exists(ship => ship.IsAlive()));
    }

    private static void Retreat(Session game)
    {
        // Copied before the retreat, so that ships which have left the field can still be checked.
        var fleet = game.Fleet.ToList();
        FightCameraController.Instance!.SetFocus(fleet[0].Node.Position);
        // Escape brings up the question whether to leave, and the button below confirms it.
        game.PressKey(Key.Escape);
        game.Click("Btn_ExitConfirm");
        game.WaitUntil(() => fleet[0].IsInState(ShipStatus.JumpOut));
        game.Seconds(1);
        game.Shot("8-warp-out");

        game.WaitUntil(() => game.IsShown("ui1008p_Failure"), seconds: 20);
        // A ship may have been lost before it could jump, so a dead one counts as gone just like
        // one whose node is switched off.
        game.Check(fleet.TrueForAll(ship => !ship.IsAlive() || !ship.Node.Active), "the fleet has left the field");
        game.Seconds(2);
        game.Shot("9-failure");

        var server = ServerData.instance;
        game.CheckEqual(1, server.playerData._PlayerAchievementLibrary!.GetAchieveByID((int)AchieveType.BattlesLost)!.AchieveNumber);
        game.Check(!server.isFighting);
        // Damage taken in the battle must have reached the server: each ship's core life there has
        // to equal the one in the battle's record.
        foreach (var ship in Battle.Record.playerDatas.Select(record => record.spaceship))
        {
            game.CheckEqual(ship.currentCoreLife, server.FindShip(ship.uniqueId.ToText())!.currentCoreLife);
        }
    }
}
