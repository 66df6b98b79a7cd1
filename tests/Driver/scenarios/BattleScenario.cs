/*
 * Plays the first stage as a player would, checking deployment, camera, orders, a skill, the
 * battle log, the results and the loot on the way. Play runs the steps in a fixed order: Deploy
 * needs the time before the start button, the orders need the battle under way, and ReadResults
 * needs the victory that Win waits for. Most positions are given as shares of the screen through
 * OnScreen, and world points are projected to the screen just before use, since ships and camera
 * move. Deploy, GiveOrders and FireSkill share one flagship.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>Plays the first stage by mouse alone, from deployment to the loot and the way home.</summary>
public sealed class BattleScenario : Scenario
{
    private const int Bastion = 2000051;
    private const int Aegis = 2000041;
    /// <summary>
    /// The least distance along X, in world units, that the camera's focus must cover in the first
    /// pan.
    /// </summary>
    private const float MinimumPan = 40;

    // At the first zoom the plane keeps under the pointer to within this share of a sideways drag.
    private const float FollowTolerance = 0.15f;
    /// <summary>
    /// The same number of notches is turned out and back in, so that the later steps start from
    /// about the first zoom.
    /// </summary>
    private const int ZoomOutNotches = 8;

    // How far from the middle of the screen, in screen heights, the enemy may come in.
    private const float MiddleBand = 0.2f;

    // Pixels beyond a ship's bow: a click there still means the ship.
    private const float NearMiss = 12;

    // Seconds that a battle-log line stays, and the frames that older lines take to slide down for a new one.
    private const float KillFeedLife = 6;
    private const int KillFeedSlideFrames = 40;

    public override SuiteRuns InSuite => SuiteRuns.Both;

    private static GameData Record => GameProxy.Instance.Record;

    private static FightCameraController Rig => FightCameraController.Instance!;

    /// <summary>
    /// The fleet is set in the server's data, so the battle has these two ships without a visit to
    /// the hangar.
    /// </summary>
    public override void Prepare(Session game) => game.SaveGraduate(server => server.SetFleet(Bastion, Aegis));

    public override void Play(Session game)
    {
        game.WaitForTitle();
        game.EnterBattle(1);
        game.Seconds(3);
        CheckLineOfBattle(game);
        // Chosen by its equipment and not by its place in the fleet, because FireSkill uses the
        // ship's first tactic device.
        var flagship = game.Fleet.First(ship => ship.Device.TacticDeviceCores.Count > 0);
        Deploy(game, flagship);
        game.Click("BTN_Start");
        game.Check(Record.isPlaying && !game.IsShown("BTN_Start"));
        MoveCamera(game);
        GiveOrders(game, flagship);
        FireSkill(game, flagship);
        ReadKillFeed(game);
        Win(game);
        ReadResults(game);
    }

    /// <summary>
    /// Turns shares of the screen into pixels. It serves for points and for distances alike: on a
    /// screen 1920 wide, -0.15 is a move of 288 pixels to the left.
    /// </summary>
    private static Vector2 OnScreen(float x, float y) => Screen.Size * new Vector2(x, y);

    /// <summary>The fleets close across the screen, level with its middle, and not up under the clock and the retreat button.</summary>
    private static void CheckLineOfBattle(Session game)
    {
        foreach (var enemy in game.Enemies)
        {
            // A share of the screen's height, where 0.5 is the middle; anything from 0.3 to 0.7
            // passes.
            var height = game.PointOf(enemy).Y / Screen.Height;
            game.Check(MathF.Abs(height - 0.5f) < MiddleBand, $"the enemy comes in level with the middle, at {height:0.00} of the height");
        }
    }

    private static void Deploy(Session game, Core ship)
    {
        // Close up, a ship deployed low on the screen has its handles under the start button: look at it first.
        var grip = OnScreen(0.75f, 0.5f);
        // Pans by the distance from the ship to the middle of the screen. A ship at (0.3, 0.8)
        // calls for a drag of (0.2, -0.3), which brings it to about (0.5, 0.5).
        game.Drag(grip, grip + OnScreen(0.5f, 0.5f) - game.PointOf(ship));
        game.Click(game.PointOf(ship));
        var (from, heading) = (ship.Node.Position, ship.Node.Forward);
        game.DragBy("UI_Move&Rotate/Btn_Move", OnScreen(-0.15f, -0.05f));
        // The ship has to move by more than its own radius, so a slight shift does not pass for a
        // move.
        game.Check(Vector3.Distance(from, ship.Node.Position) > ship.GetMaxRadius(), "the move handle moves the ship");
        game.Drag(game.PointOf("Btn_Rotate"), game.PointOf(ship) + OnScreen(0.1f, 0.2f), frames: 20);
        game.Check(Maths.Angle(heading, ship.Node.Forward) > 10, "the rotate handle turns the ship");
        game.Seconds(0.2f);
        game.Shot("1-deployment");

        (from, heading) = (ship.Node.Position, ship.Node.Forward);
        // Position and heading were read afresh just above, so only what this drag does is
        // measured.
        game.DragBy("UI_Dialog", OnScreen(0, 0.3f));
        var stayed = Vector3.Distance(from, ship.Node.Position) < 1 && Maths.Angle(heading, ship.Node.Forward) < 1;
        game.Check(stayed, "a drag of another widget leaves the ship alone");
        // A click closes the dialogue, which the drag before must have left open.
        game.Click("UI_Dialog");
        game.Check(!game.IsShown("UI_Dialog"));
    }

    private static void MoveCamera(Session game)
    {
        var (focus, yaw, zoom) = (Rig.focusPoint, Rig.rotateAngle, Rig.zoom);
        // Dragging left pulls the battle plane along with the pointer, which carries the focus to
        // the right, towards larger X.
        game.Drag(OnScreen(0.8f, 0.4f), OnScreen(0.68f, 0.28f));
        game.Check(Rig.focusPoint.X > focus.X + MinimumPan, "a drag pans towards the enemy");

        // A mouse may cover a whole drag between two frames: the battle plane still follows it, and it does so zoomed out
        // too, where a pan of the same speed would creep behind the pointer.
        CheckPanFollows(game, "at the first zoom");
        game.Wheel(OnScreen(0.5f, 0.3f), -ZoomOutNotches);
        game.Seconds(1);
        CheckPanFollows(game, "zoomed out");
        game.Wheel(OnScreen(0.5f, 0.3f), ZoomOutNotches);
        game.Seconds(1);
        // Read again after zooming out and back, so that the next comparisons measure only the
        // right drag and the wheel.
        zoom = Rig.zoom;
        game.RightDrag(OnScreen(0.5f, 0.3f), OnScreen(0.45f, 0.3f));
        game.Check(MathF.Abs(Rig.rotateAngle - yaw) > 10 && MathF.Abs(Rig.zoom - zoom) < 10, "a right drag turns and does not zoom");
        yaw = Rig.rotateAngle;
        game.Wheel(OnScreen(0.5f, 0.3f), 2);
        // The angle is compared exactly: the wheel must not touch it at all, while the zoom value
        // must fall, as smaller means closer.
        game.Check(Rig.zoom < zoom - 50 && Rig.rotateAngle == yaw, "the wheel zooms in and does not turn");
    }

    /// <summary>
    /// Takes the point of the battle plane under the pointer, drags in one frame, and looks where
    /// that same point now appears on the screen. Only the sideways distance is judged, since the
    /// tolerance is a share of the sideways drag.
    /// </summary>
    private static void CheckPanFollows(Session game, string when)
    {
        var (from, to) = (OnScreen(0.8f, 0.4f), OnScreen(0.65f, 0.4f));
        var grabbed = Selection.CalculateRayY(Camera.Main!.ScreenToRay(from.WithZ()), 0);
        game.Drag(from, to, frames: 1);
        // The drag covers 0.15 of the width: on a screen 1920 wide that is 288 pixels, and the
        // grabbed point may end up to 43 pixels off.
        var followed = MathF.Abs(game.ScreenPoint(grabbed).X - to.X) < FollowTolerance * (from.X - to.X);
        game.Check(followed, $"a drag in one jump {when} pans with the pointer, to {game.ScreenPoint(grabbed)} for {to}");
    }

    private static void GiveOrders(Session game, Core ship)
    {
        // Half the ship's length along its heading, measured from its centre, gives the bow.
        var bow = game.ScreenPoint(ship.Node.Position + ship.Node.Forward * ship.GetBulk().Z / 2);
        // The direction from the ship's middle to its bow is taken on the screen, so the extra 12
        // pixels lead away from the hull however the camera stands.
        game.Click(bow + (bow - game.PointOf(ship)).Normalized * NearMiss);
        game.Check(Selection.selectedCore == ship, "a click just ahead of a ship's bow selects it");

        // Both points are fixed on the screen before the press, so the end can later be compared
        // with the last point of the route.
        var (bend, end) = (game.PointOf(ship) + OnScreen(0.12f, -0.1f), game.PointOf(ship) + OnScreen(0.35f, 0));
        game.Press(game.PointOf(ship));
        game.Glide(bend);
        game.Glide(end);
        game.Seconds(0.5f);
        game.Shot("2-route");
        game.Release();
        game.Check(Vector2.Distance(game.ScreenPoint(ship.Engine.Path.Points[^1]), end) < 10, "the route ends under the cursor");
        game.CheckText("UI_Show/Label_Name", BattleTexts.NameOf(ship.Properties.spaceship));

        // The button on show tells the present stance: Btn_Alert means that the ship holds, and
        // clicking it must store "move"; otherwise Btn_Move is clicked and "stay" is stored.
        var holds = game.IsShown("Btn_Alert");
        game.Click(holds ? "Btn_Alert" : "UI_Skill/Btn_Move");
        // The stance is stored under the ship's unique id, so each ship has its own.
        var stored = Preferences.GetString(FightDefines.Prefs_SAVE_AIPrefix + ship.Properties.spaceship.uniqueId);
        game.Check(stored == (holds ? "move" : "stay") && ship.AI.AiName == stored, "the stance switches and is remembered");
        // Clicks the button that has taken the other's place, which puts the stance back to what
        // it was before the check.
        game.Click(holds ? "UI_Skill/Btn_Move" : "Btn_Alert");

        game.WaitUntil(() => game.Enemies.Exists(IsInView), seconds: 60);
        var enemy = game.Enemies.First(IsInView);
        game.Press(game.PointOf(ship));
        game.Glide(game.PointOf(enemy));
        // The enemy sails on while the pointer glides, so its position is read again just before
        // the release.
        game.MoveTo(game.PointOf(enemy));
        game.Shot("3-target");
        game.Release();
        game.Check(ship.GetTarget() == enemy.Node, "a release on an enemy targets it");
    }

    /// <summary>
    /// Leaves out ships that are dead or not yet in the AI state, and those near the edges of the
    /// view, where the pointer would meet the border or the controls.
    /// </summary>
    private static bool IsInView(Core ship) => ship.IsLiving() && ship.IsInState(ShipStatus.AI)
        && Camera.Main!.WorldToViewport(ship.Node.Position) is { X: > 0.05f and < 0.95f, Y: > 0.2f and < 0.9f };

    private static void FireSkill(Session game, Core ship)
    {
        var tactic = ship.Device.TacticDeviceCores[0];
        var button = game.Widget("UI_Skill/UI_Grid").Children[0].Name;
        // A device that is not ready could not fire, and the count of uses below would prove
        // nothing.
        game.WaitUntil(() => tactic.canUse);
        var uses = tactic.surplus;
        game.Hold(button);
        game.Check(game.IsShown("UI_Label_Tooltip") && game.IsShown("UI_Fg_Enough"), "a held skill shows its hint and its cost");
        var backing = EventCamera.ScreenAreaOf(game.Widget("UI_Label_Tooltip/Backing"));
        var buttons = EventCamera.ScreenAreaOf(game.Widget("UI_Skill/UI_Grid"));
        // Both areas must exist; a missing one fails the check instead of passing as not
        // overlapping.
        game.Check(backing is { } panel && buttons is { } bar && !panel.Overlaps(bar), "the hint stands on its own panel, clear of the buttons");
        game.Shot("4-aim");
        // The pointer leaves the button while still pressed, so the release counts as a change of
        // mind.
        game.Glide(OnScreen(0.5f, 0.1f), frames: 3);
        game.Release();
        game.Check(tactic.surplus == uses && !game.IsShown("UI_Fg_Enough"), "letting go beside the button fires nothing");

        // Counts the orders themselves, as the label alone would not show whether one click had
        // sent two.
        var orders = 0;
        GameProxy.Instance.RegisterListener<Core, DeviceCore>(FIGHT_MESSAGE.CORE_SKILL_FIRE, (_, _) => orders++);
        game.Click(button);
        game.CheckEqual(1, orders);
        game.CheckText($"{button}/Label_Amount", $"{uses - 1}");
        game.Check(game.IsShown($"{button}/UI_OnCooling"));
        game.Seconds(1.2f);
        game.Shot("5-skill");
    }

    /// <summary>
    /// Kill lines and notices, one hard on the heels of the other or arriving while the other fades out, never share a row,
    /// not even while the older lines slide down to make room.
    /// </summary>
    private static void ReadKillFeed(Session game)
    {
        // The line is put together from the same localised texts in the language in use, so its
        // length is that of a real kill line.
        var kill = Localisation.Format("C0605", Localisation.Format("C0601", "Lancet"), Localisation.Format("C0604", "Raider"));
        var notice = Localisation.Get("C0606");

        // A wave called in by a kill announces itself a few frames later, once its ships are out.
        (string First, string Second, float Gap)[] cases =
        [
            (kill, notice, 2f / App.TargetFrameRate),
            (notice, kill, 2f / App.TargetFrameRate),
            (kill, notice, KillFeedLife + 0.05f),
            (notice, kill, KillFeedLife + 0.05f),
        ];
        // Both orders are tried with both gaps: two frames apart, and just after the life of the
        // first line, when it is fading out.
        foreach (var (first, second, gap) in cases)
        {
            GameProxy.Instance.LogicRequestAdditionBattleLog(first);
            game.Seconds(gap);
            GameProxy.Instance.LogicRequestAdditionBattleLog(second);
            // Checked after each frame, because two lines that cross while sliding may stand well
            // apart again by the end.
            for (var frame = 0; frame < KillFeedSlideFrames; frame++)
            {
                game.Frames();
                CheckKillFeedRows(game);
            }
        }

        GameProxy.Instance.LogicRequestAdditionBattleLog("first");
        game.Seconds(KillFeedLife - 0.1f);
        // The first line is 5.9 seconds old here. The third follows 0.15 seconds later, at 6.05,
        // when the first has just passed its 6 seconds and the second is still new.
        GameProxy.Instance.LogicRequestAdditionBattleLog("second");
        game.Seconds(0.15f);
        GameProxy.Instance.LogicRequestAdditionBattleLog("third");
        game.Seconds(0.3f);
        game.Shot("5-kill-feed");
        CheckKillFeedRows(game);
    }

    private static void CheckKillFeedRows(Session game)
    {
        // Only lines that can be seen count: active, not empty, more than 5 per cent opaque and
        // with an area on the screen. Sorting them by their upper edge makes neighbours in the
        // list neighbours on the screen.
        var rows = game.Widget("UI_Battlelog").GetAllInChildren<Label>()
            .Where(label => label.Node.ActiveInTree && label.Text != "" && label.Alpha > 0.05f)
            .Select(label => (label.Text, Area: EventCamera.ScreenAreaOf(label.Node)))
            .Where(row => row.Area is not null).Select(row => (row.Text, Area: row.Area!.Value))
            .OrderBy(row => row.Area.Min.Y).ToList();
        // Starts at the second row, so an empty log or a single line passes.
        for (var i = 1; i < rows.Count; i++)
        {
            // The upper edges must be more than 0.7 of a row's height apart: for a row 20 pixels
            // high, more than 14. Slight overlaps of the label areas are allowed.
            game.Check(rows[i].Area.Min.Y - rows[i - 1].Area.Min.Y > rows[i].Area.Size.Y * 0.7f,
                $"battle-log lines \"{rows[i - 1].Text}\" at {rows[i - 1].Area.Min.Y} and \"{rows[i].Text}\" at {rows[i].Area.Min.Y} share a row");
        }
    }

    private static void Win(Session game)
    {
        // No enemy is sunk by the scenario here: the fleet has to win by itself, within the
        // battle's own time limit.
        game.WaitUntil(() => Record.IsSettled, seconds: Record.totalTime);
        game.Seconds(0.9f);
        game.Shot("6-kill");
        // Escape would offer a retreat in a running battle; once the battle is settled it must
        // not.
        game.PressKey(Key.Escape);
        game.Check(Record.IsWon && !game.IsShown("UI_ExitConfirm"), "the battle is won, and there is no retreating from that");
    }

    private static void ReadResults(Session game)
    {
        game.PointOf("ui1009p_Vitory/BTN_Continue");
        game.Seconds(4);
        game.Shot("7-victory");
        var ship = Record.playerDatas[0].spaceship;
        // A new level may leave no experience over, so either sign is enough.
        game.Check(ship.Level > 1 || ship.curExp > 0, "the ship has gained experience");
        game.CheckText($"{ship.templateId}/Label_Lv/Label_Grade", $"{ship.Level}");
        game.CheckText($"{ship.templateId}/Label_Exp/Label_Amount", $"+{Record.shipExp}");

        game.Click("BTN_Count");
        game.PointOf("ui1006p_DamageCount/Btn_Back");
        game.Shot("8-statistics");
        game.CheckText("Ours/Label_DamageAmount", $"{Record.playerDatas[0].totalDamage}");
        // There is a cell for each enemy of the whole battle, not only for those of the last wave.
        game.CheckEqual(Record.TotalEnemy, game.Widget("Theirs/UI_Grid").Children.Count);
        // Leaves the statistics, so that the continue button of the window behind can be clicked
        // next.
        game.PressKey(Key.Escape);

        game.Click("BTN_Continue");
        game.Seconds(3);
        var cells = game.Widget("UI_GetItem/UI_Grid").Children;
        // The extra cell is the one for experience: two finds make three cells. A lone experience
        // cell fails, as the battle must yield something.
        game.Check(cells.Count == GlobleData.spoilsOfWar.Count + 1 && cells.Count > 1, "there is a cell for experience and for each find");
        // Not each cell need react to a press, so the first one with a hit area is held.
        game.Hold(cells.First(cell => cell.Get<HitArea>() is not null));
        game.Check(game.IsShown("UI_Msg"), "holding a device shows its details");
        game.Shot("9-loot");
        game.Release();

        game.Click("BTN_Continue");
        game.Widget("HomePanelStandalone");
        // The scenario ends only when the change of scene is over, not halfway through it.
        game.WaitUntil(() => !SceneManager.instance.IsSwitching);
    }
}
