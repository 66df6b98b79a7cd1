using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>One battle from the entry request to the failure window: deployment, a route, damage, a second wave and the retreat.</summary>
public sealed class BattleFlowScenario : Scenario
{
    private const int RescueLevel = 13;

    public override SuiteRuns InSuite => SuiteRuns.Both;

    private static GameProxy Battle => GameProxy.Instance;

    private static List<Core> Fleet => Battle.LogicRequestPlayerArmyInGame()!;

    private static List<Core> Enemies => Battle.LogicRequestEnemyArmyInGame()!;

    public override void Prepare(Session game) { game.Expect("Lib.Screen"); game.Expect("Script file"); game.Expect("ui1020"); game.Expect("Missing text"); }

    public override void Play(Session game)
    {
        game.Seconds(1);
        StaticTables.LoadAll();
        PlayerData.Instance.guideBlock = Game.Guide.UserGuildEmun.END;
        GlobleData.SetMapName(false, "Battle3");
        Battle.BuildPVEGameData(false, LevelDataLibrary.Instance.OnGetLevel(13)!, [.. new[] { 2000021, 2000031, 2000041, 2000051 }.Select(i => DataManager.Instance.OnGetSpaceShipInWarehouse(i)!)], false);
        SceneManager.instance.PushScene("ui1007p_Fight", false);
        game.WaitUntil(() => Battle.Record.isPrepare && !SceneManager.instance.IsSwitching, 30);
        Console.WriteLine(Time.Frame);

        game.CheckEqual((4, 3, 1), (Fleet.Count, Enemies.Count, Battle.LogicRequestNeutralArmyInGame()!.Count));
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

    private static Vector2 PointOf(Session game, Core ship) => game.ScreenPoint(ship.Node.Position);

    private static void Deploy(Session game)
    {
        var (ship, neighbour) = (Fleet[0], Fleet[1]);
        var home = ship.Node.Position;
        game.Click(PointOf(game, ship));
        game.CheckEqual(ship, Selection.selectedCore);

        var handle = game.PointOf("UI_Move&Rotate/Btn_Move");
        game.Press(handle);
        game.Glide(handle + PointOf(game, neighbour) - PointOf(game, ship), frames: 20);
        game.Shot("2-blocked");
        game.Release();
        game.Check(ship.Node.Position.IsNear(home), "a ship dropped on another goes back");

        game.DragBy("UI_Move&Rotate/Btn_Move", game.ScreenPoint(home + Vector3.Forward * 40) - PointOf(game, ship));
        game.Check(ship.Node.Position.Z > home.Z + 20, "a ship dropped in the clear stays there");

        game.Drag(game.PointOf("UI_Move&Rotate/Btn_Rotate"), game.ScreenPoint(ship.Node.Position + new Vector3(150, 0, 150)), frames: 25);
        game.Seconds(1);
        game.Check(MathF.Abs(ship.Node.EulerAngles.Y - 45) < 8, $"the ship has turned to the pointer, not to {ship.Node.EulerAngles.Y}");
    }

    private static void MoveCamera(Session game)
    {
        var rig = FightCameraController.Instance!;
        var (focus, yaw, zoom) = (rig.focusPoint, rig.rotateAngle, rig.zoom);
        var sky = new Vector2(Screen.Width * 0.7f, Screen.Height * 0.35f);

        game.Drag(sky, sky - new Vector2(150, 0));
        game.RightDrag(sky, sky + new Vector2(60, 0));
        game.Wheel(sky, -2);

        game.Check(rig.focusPoint.X > focus.X + 50, "a drag pans");
        game.Check(MathF.Abs(rig.rotateAngle - yaw) > 10, "a right drag turns");
        game.Check(rig.zoom > zoom + 50, "the wheel zooms");
    }

    private static void FollowRoute(Session game)
    {
        var ship = Fleet[^1];
        var start = ship.Node.Position;
        var goal = start + new Vector3(190, 0, -130);
        game.Press(PointOf(game, ship));
        game.Glide(game.ScreenPoint(start + new Vector3(140, 0, 0)));
        game.Glide(game.ScreenPoint(goal));
        game.Shot("3-route");
        game.Release();
        game.Check(ship.IsInState(ShipStatus.Custom));

        game.WaitUntil(() => MathF.Abs(ship.Node.Right.Y) > 0.1f, what: "the ship to bank");
        game.Shot("4-under-way");
        game.WaitUntil(() => ship.IsInState(ShipStatus.AI), seconds: 30);
        game.Check(Vector3.Distance(ship.Node.Position, goal) < 30, "the ship has reached the end of its route");
    }

    private static void DestroyFirstWave(Session game)
    {
        var victim = Enemies[^1];
        var lives = victim.Properties.spaceship;
        FightCameraController.Instance!.SetFocus(victim.Node.Position);
        Shell(victim, victim.backObj!, () => lives.currentPoopLife == 0);
        game.Check(!victim.IsDead && victim.Properties.moveSpeedBase < 1, "a lost stern cripples the ship");
        game.Seconds(0.5f);
        game.Shot("5-crippled");

        var wave = Enemies.ToList();
        wave.ForEach(ship => Shell(ship, ship.coreObj!, () => ship.IsDead));
        game.Seconds(0.4f);
        game.Shot("6-kill");
        game.Check(Enemies.Count > 0 && !Enemies.Intersect(wave).Any(), "the next wave has replaced the first");
        game.Check(Enemies.TrueForAll(ship => ship.IsInState(ShipStatus.JumpIn)));

        game.Seconds(0.6f);
        game.Shot("7-warp-in");
        game.WaitUntil(() => Enemies.TrueForAll(ship => ship.IsInState(ShipStatus.AI)) && !wave.Exists(ship => ship.IsAlive()));
    }

    private static void Retreat(Session game)
    {
        var fleet = Fleet.ToList();
        FightCameraController.Instance!.SetFocus(fleet[0].Node.Position);
        game.PressKey(Key.Escape);
        game.Click("Btn_ExitConfirm");
        game.WaitUntil(() => fleet[0].IsInState(ShipStatus.JumpOut));
        game.Seconds(1);
        game.Shot("8-warp-out");

        game.WaitUntil(() => game.IsShown("ui1008p_Failure"), seconds: 20);
        game.Check(fleet.TrueForAll(ship => !ship.IsAlive() || !ship.Node.Active), "the fleet has left the field");
        game.Seconds(2);
        game.Shot("9-failure");
    }

    /// <summary>Hits one part with damage requests until the condition holds.</summary>
    private static void Shell(Core ship, Node part, Func<bool> done)
    {
        var gun = new Skill { hitRate = 2, daDcoefficient = DaDcoefficientType.Fixed, minKineticHurt = 50 };
        while (!done())
        {
            Battle.LogicRequestDamageSpaceship(ship, part.Get<Volume>(), gun, 1, 0, default, Fleet[0].Node);
        }
    }
}
