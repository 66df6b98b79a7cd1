/*
 * Walks through the development scenes in one launch, working each tool with keys, mouse and the
 * debug panel and checking what it leaves in the scene, the log or the console. Play sets the
 * order, and the order matters: RebuildTestShip opens no scene itself and uses the bench that the
 * last Fire call left loaded. Open changes scenes, and PressPanelButton turns a panel position
 * into a click. The first launch ends in a restart, and the launch after it does nothing but watch
 * the overlay.
 */
using System.Xml.Linq;
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Screens;
using Velkaris.Game.Tools;

namespace Velkaris.Driver;

/// <summary>Opens every development scene and uses its tool. The two that boot the game get a launch each.</summary>
public sealed class ToolsScenario : Scenario
{
    /// <summary>
    /// Kind completes the scene name "SkillBench" + Kind, Skill is the exact type that must appear
    /// after firing, and Harms tells whether the target must have lost life by the end. A new bench
    /// needs a row here and a scene of the matching name.
    /// </summary>
    private static readonly (string Kind, Type Skill, bool Harms)[] Benches =
    [
        ("Projectile", typeof(TestCannonSkill), true),
        ("Rocket", typeof(TestCannonSkill), true),
        ("Beam", typeof(TestBeamSkill), true),
        ("GuideBeam", typeof(TestGuideBeamSkill), true),
        ("Shield", typeof(TestShieldSkill), false),
        ("EMP", typeof(TestEMPSkill), true),
        ("Halo", typeof(TestHaloSkill), false),
        ("Obstacle", typeof(TestObstacleSkill), false),
    ];

    /// <summary>
    /// RunTestBehaviours opens no scene, so it depends on the launch beginning in this one.
    /// </summary>
    public override string StartScene => "TestBehaviours";

    public override void Prepare(Session game) => game.SkipMovie();

    public override void Play(Session game)
    {
        // The restart at the end of Play brings control back here with a higher launch number.
        // Without the return, the second launch would run through all the tools and restart again.
        if (game.Launch > 0)
        {
            WatchOverlay(game);
            return;
        }

        RunTestBehaviours(game);
        ExportLevel(game);
        Array.ForEach(Benches, bench => Fire(game, bench.Kind, bench.Skill, bench.Harms));
        RebuildTestShip(game);
        LaunchBattle(game);
        game.Restart();
    }

    private static void Open(Session game, string scene)
    {
        game.Check(Scene.Load(scene));
        game.Frames(2);
    }

    private static bool IsOnPanel(string text) => DebugPanel.Current.Elements.Any(element => element.Text.Contains(text));

    /// <summary>
    /// Matches the whole text, unlike IsOnPanel, because "Test" is also part of "Test2". Single
    /// throws if no element or more than one has the text.
    /// </summary>
    private static void PressPanelButton(Session game, string text)
    {
        var centre = DebugPanel.Current.Elements.Single(element => element.Text == text).Area.Centre;
        // The panel measures Y from the opposite edge to the mouse: with a screen 720 high, a
        // button centred at 100 is clicked at 620.
        game.Click(centre with { Y = Screen.Height - centre.Y });
    }

    private static void RunTestBehaviours(Session game)
    {
        game.Seconds(12);
        game.Shot("behaviours");
        game.CheckEqual(1, Scene.Find("Hull")!.GetInChildren<MeshRenderer>()!.Material!.GetFloat("_DamageB"));
        game.Check(Scene.Find("Wanderer")!.Position != Vector3.Zero);

        List<string> timings = [];
        Log.Written += Note;
        foreach (var test in (string[])["Test", "Test2", "Test3", "Test4", "Test5"])
        {
            PressPanelButton(game, test);
            // Each press must log two timings. The list is not emptied between presses, so the "
            // in " after the name keeps "Test" from counting the lines of "Test2".
            game.CheckEqual(2, timings.Count(line => line.StartsWith(test + " in ", StringComparison.Ordinal)));
        }

        Log.Written -= Note;

        void Note(LogLevel level, string line) => timings.Add(line);
    }

    private static void ExportLevel(Session game)
    {
        // The export is printed while the scene opens, so the console is redirected beforehand and
        // given back right after.
        var (console, printed) = (Console.Out, new StringWriter());
        Console.SetOut(printed);
        Open(game, "LevelExport");
        Console.SetOut(console);
        game.Shot("export");

        var level = new Level();
        var text = printed.ToString();
        // Cuts the XML out of whatever else was printed. The range stops before the last '>',
        // which is then added again: "a<Scene></Scene>b" gives "<Scene></Scene". The ampersand in
        // the battle's name shows that escaping survives the round trip.
        level.readFromXml(XElement.Parse(text[text.IndexOf("<Scene>", StringComparison.Ordinal)..text.LastIndexOf('>')] + ">"));
        game.CheckEqual((900, "Smoke & Mirrors", "Battle1", 30f, 240f), (level.LevelId, level.battleName, level.MapName, level.waitTime, level.totalTime));
        game.CheckEqual((new Vector3(-400, 0, 0), 1400, 3001), (level.beginPoint, level.RangeX, level.FirstBoxId[1]));
        game.CheckEqual((2, 1, 45f, 120f), (level.groups.Count, level.neutrals.Count, level.groups[1].PlayingTime, level.groups[1].DesignatedRadius));

        var picket = level.groups[0].enemyShips[1];
        game.CheckEqual((2110021, new Vector3(120, 0, -90), 285f), (picket.shipId, picket.position, MathF.Round(picket.rotation.Y)));
        game.CheckEqual((5, "2200001", "520,0,-140"), (level.Mission.Id, level.Mission.parameters["ShipId"], level.Mission.parameters["Location"]));

        var rock = level.obstacle.sks.Single();
        game.CheckEqual((3009101, 40, 0.75f, new Vector3(0, 180, 0)), (rock.skillId, rock.playingTime, rock.probability, rock.rotation));
    }

    private static void Fire(Session game, string kind, Type skill, bool harms)
    {
        Open(game, "SkillBench" + kind);
        // Taken before firing, so that the same target's life can be read once the skill has
        // ended.
        var target = Scene.Find("Target")!.Get<Core>()!.Properties;

        game.PressKey(Key.Space);
        // Compares the exact type, so a derived skill does not count, and waits until the skill
        // has something beneath its node to show.
        game.WaitUntil(() => Scene.FindAll<AbstractSkill>().Any(fired => fired.GetType() == skill && fired.Node.Children.Count > 0),
            what: $"the {kind} to show");
        game.Seconds(kind == "Projectile" ? 0.1f : 0.5f);
        game.Shot("bench-" + kind);

        game.WaitUntil(() => Scene.FindAll<AbstractSkill>().Length == 0, seconds: 90, what: $"the {kind} to end");
        game.Check(!harms || target.LifeShare < 1, $"the {kind} has hit the target");
    }

    private static void RebuildTestShip(Session game)
    {
        game.PressKey(Key.R);
        // The ship to destroy is recognised by its disabled engine; Single throws unless exactly
        // one ship is like that.
        var ship = Scene.FindAll<Core>().Single(core => !core.Engine.Enabled);
        ship.ApplyDamage(null, int.MaxValue, null);
        game.WaitUntil(() => !ship.IsAlive());
        game.PressKey(Key.R);
        game.CheckEqual(3, Scene.FindAll<Core>().Count(core => core.IsInitialzied));

        var camera = Camera.Main!.Node;
        var (position, rotation) = (camera.Position, camera.Rotation);
        game.Drag(new(600, 300), new(700, 300));
        game.RightDrag(new(600, 300), new(620, 300));
        game.Check(camera.Position.X < position.X && camera.Rotation != rotation, "the bench's camera follows the mouse");
    }

    private static void LaunchBattle(Session game)
    {
        Open(game, "BattleLaunch");
        game.MusterFleet(2000041);

        PressPanelButton(game, "Into PVE");
        // The pattern also fails while there is no camera controller, so the wait covers its
        // creation as well as its release to move.
        game.WaitUntil(() => game.CanClick("BTN_Start") && FightCameraController.Instance is { useMove: true }, seconds: 30);
        game.Seconds(1);
        game.Shot("launch-panel");
        game.CheckEqual(13, GameProxy.Instance.Record.battleID);

        PressPanelButton(game, "Out PVE");
        game.WaitUntil(() => game.IsShown(LoadDataController.UiName));
        game.Check(Scene.FindFirst<GameManager>() is null && !game.IsShown("ui1007p_Fight"));
    }

    private static void WatchOverlay(Session game)
    {
        Open(game, "DebugOverlay");
        game.Seconds(5);
        for (var line = 1; line <= 30; line++)
        {
            Log.Info($"line {line}.");
        }

        game.Frames();
        game.Shot("overlay");
        game.Check(IsOnPanel("FPS：30.00") && IsOnPanel("line 10.") && !IsOnPanel("line 9."));
    }
}
