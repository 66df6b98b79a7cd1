using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Server;

namespace Velkaris.Driver;

/// <summary>
/// Each stage of the first two chapters, and every later stage that is lost with a ship to protect, opens its deployment
/// with the fleet, the first enemies, the ships to protect and the jump point that a chased ship runs for on the screen
/// and clear of its panels, on a small, a usual and a large window. Zoomed all the way out over the middle of the field,
/// every place that a ship of the stage starts from, and the place that a ship is escorted to or runs for, is in view. A
/// ship to be destroyed is on the field within a minute of the battle's start, whatever the player does; a ship that runs
/// for a jump point comes at the start, as its jump point is marked only once one of them is out. Dragged down as far
/// as it goes, the field brings its far edge to the middle of the screen, so that a fight there never stays under the clock.
/// </summary>
public sealed class FramingScenario : Scenario
{
    private const int LastChapterInFull = 2;
    private const int Rescue = 4, Escort = 5;

    private const int Kestrel = 2000021, Lancet = 2000022, Halberd = 2000031, Tempest = 2000032;
    private const int Aegis = 2000041, Meridian = 2000042, Bastion = 2000051, Sovereign = 2000052;

    private const float LatestTargetSeconds = 60;
    private const float LatestRunnerSeconds = 0;

    private const int NotchesOut = 60;
    private const int MaxPans = 20;
    private const float Settle = 2;

    // A ship counts as in view when its centre stands this far inside the screen's edges, in screen heights.
    private const float Inset = 0.04f;

    /// <summary>The fleet that a player brings to each chapter, on the pay of the stages before it.</summary>
    private static readonly int[][] FleetOfChapter =
    [
        [Halberd, Kestrel, Lancet],
        [Halberd, Tempest, Halberd, Lancet],
        [Aegis, Meridian, Aegis, Tempest],
        [Bastion, Meridian, Aegis, Aegis],
        [Bastion, Sovereign, Meridian, Aegis],
    ];

    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (1024, 600), (1600, 900)];

    private static readonly string[] Panels = ["UI_Mission", "UI_TimePos_Fight", "BTN_Exit", "BTN_Start", "UI_Player/Label_Mission"];

    private readonly List<string> _faults = [];

    public override void Prepare(Session game) => game.SaveRich(server => server.SetFleet(FleetOfChapter[0]));

    public override void Play(Session game)
    {
        game.WaitForTitle();
        var fleetChapter = 1;
        foreach (var stage in Enumerable.Range(1, StarMap.Stages).Where(IsFramed))
        {
            if (StarMap.PlaceOf(stage).Chapter is var chapter && chapter != fleetChapter)
            {
                ServerData.instance.SetFleet(FleetOfChapter[Math.Min(chapter, FleetOfChapter.Length) - 1]);
                fleetChapter = chapter;
            }

            foreach (var (width, height) in Windows)
            {
                game.LeaveBattle();
                game.Resize(width, height);
                Frame(game, stage, $"{stage}-{width}x{height}");
            }
        }

        game.Check(_faults.Count == 0, string.Join('\n', _faults));
    }

    private static bool IsFramed(int stage) =>
        StarMap.PlaceOf(stage).Chapter <= LastChapterInFull || LevelDataLibrary.Instance.OnGetLevel(stage)!.Mission.Id is Rescue or Escort;

    private void Frame(Session game, int stage, string name)
    {
        game.EnterBattle(stage);
        game.Seconds(1);
        game.Shot($"{name}-deployment");
        var record = GameProxy.Instance.Record;
        var wardId = record.fightMission is FM_Convoy or FM_RescueShip ? ((ShipMission)record.fightMission).ShipId : 0;
        var wards = game.Neutrals.FindAll(ship => ship.Properties.spaceship.templateId == wardId);
        Expect(wardId == 0 || wards.Count > 0, $"stage {stage} has a ship to protect");
        foreach (var ship in game.Fleet.Concat(game.Enemies).Concat(wards))
        {
            CheckInView(game, $"{name} opens with {ship.Node.Name}", ship.Node.Position);
        }

        // A ship that runs for a jump point is to be stopped there by a player who knows where it is.
        if (record.fightMission is FM_Chase { Location: var jumpPoint, ShipId: var runnerId })
        {
            CheckInView(game, $"{name} opens with the jump point", jumpPoint);
            CheckIsDue($"{name}: the first ship that runs for the jump point", record.pveDatas, runnerId, LatestRunnerSeconds);
        }

        if (record.fightMission is FM_DestroyTheEnemy { EnemyId: var targetId })
        {
            CheckIsDue($"{name}: the ship to destroy", record.pveDatas, targetId, LatestTargetSeconds);
        }

        ZoomOutOverMiddle(game);
        game.Shot($"{name}-overview");
        IEnumerable<Vector3> starts =
        [
            .. record.pveDatas.SelectMany(wave => wave.spDatas).Select(ship => ship.position),
            .. record.neutralDatas.Select(ship => ship.position),
            record.playerBeginPoint,
            .. record.fightMission switch
            {
                FM_Convoy convoy => [convoy.Location],
                FM_Chase chase => [chase.Location],
                _ => Array.Empty<Vector3>(),
            },
        ];
        foreach (var start in starts)
        {
            CheckInView(game, $"{name} zoomed out shows {start}", start);
        }

        if (Screen.Size == new Vector2(Windows[0].Width, Windows[0].Height))
        {
            CheckFarEdgeComesDown(game, name, record.warRange.Z / 2);
        }
    }

    /// <summary>Dragged down as far as it goes, the field brings its far edge to the middle of the screen, clear of the clock.</summary>
    private void CheckFarEdgeComesDown(Session game, string name, float farEdge)
    {
        var rig = FightCameraController.Instance!;
        var (grip, stroke) = (Screen.Size * new Vector2(0.5f, 0.6f), new Vector2(0, -Screen.Height * 0.4f));
        for (var pan = 0; pan < MaxPans; pan++)
        {
            var before = rig.focusPoint;
            game.Drag(grip, grip + stroke);
            game.Seconds(0.1f);
            if (rig.focusPoint == before)
            {
                break;
            }
        }

        var edge = game.ScreenPoint(rig.focusPoint.X * Vector3.UnitX + farEdge * Vector3.UnitZ);
        Expect(edge.Y <= Screen.Height / 2 + 1, $"{name}: dragged down as far as it goes, the far edge of the field stands at {edge}");
    }

    /// <summary>Waves come on their clock, or sooner when the field thins, so the clock alone gives the latest arrival.</summary>
    private void CheckIsDue(string what, List<WaveData> waves, int templateId, float latest)
    {
        var first = waves.FindIndex(wave => wave.spDatas.Exists(ship => ship.spaceship.templateId == templateId));
        var due = waves.Take(first + 1).Sum(wave => wave.playingTime);
        Expect(first >= 0 && due <= latest, $"{what} comes {due} s after the start at the latest");
    }

    private static void ZoomOutOverMiddle(Session game)
    {
        var middle = Screen.Size / 2;
        game.Wheel(middle, -NotchesOut);
        game.Seconds(Settle);
        var grip = Screen.Size * new Vector2(0.5f, 0.3f);
        game.Drag(grip, grip + middle - game.ScreenPoint(Vector3.Zero));
        game.Seconds(Settle);
    }

    private void CheckInView(Session game, string what, Vector3 world)
    {
        var point = game.ScreenPoint(world);
        var inset = new Vector2(Screen.Height * Inset);
        var cover = Panels.FirstOrDefault(panel =>
            game.IsShown(panel) && EventCamera.ScreenAreaOf(game.Widget(panel)) is { } area && area.Contains(point));
        Expect(point == Vector2.Clamp(point, inset, Screen.Size - inset) && cover is null,
            $"{what}: at {point} on a screen of {Screen.Size}{(cover is null ? "" : $", under {cover}")}");
    }

    /// <summary>Notes a fault and plays on, so that one run lists every badly framed stage.</summary>
    private void Expect(bool condition, string fault)
    {
        if (!condition)
        {
            _faults.Add(fault);
        }
    }
}
