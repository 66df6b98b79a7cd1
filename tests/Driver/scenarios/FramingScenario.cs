using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Server;

namespace Velkaris.Driver;

/// <summary>
/// Every stage opens its deployment, on a small, a usual and a large window, with the whole fleet on the screen and clear
/// of its panels, and with what the objective is about in view or marked by its arrow at the screen's edge: the ships to
/// protect, the place that a ship is escorted to or runs for, drawn there from the start, and a ship to destroy that is
/// already out. The stages of the first two chapters, and every later stage that is lost with a ship to protect, also
/// open with the first enemies, the ships to protect and a chased ship's jump point in view. Zoomed all the way out over
/// the middle of the field, every place that a ship of those stages starts from, and the place that a ship is escorted
/// to or runs for, is in view. A ship to be destroyed is on the field within a minute of the battle's start, whatever the
/// player does. Dragged down as far as it goes, the field brings its far edge to the middle of the screen, so that a
/// fight there never stays under the clock.
/// </summary>
public sealed class FramingScenario : Scenario
{
    private const int LastChapterInFull = 2;
    private const int Rescue = 4, Escort = 5;

    private const int Kestrel = 2000021, Lancet = 2000022, Halberd = 2000031, Tempest = 2000032;
    private const int Aegis = 2000041, Meridian = 2000042, Bastion = 2000051, Sovereign = 2000052;

    private const float LatestTargetSeconds = 60;

    private const int NotchesOut = 60;
    private const int MaxPans = 20;
    private const float Settle = 2;

    // A ship counts as in view when its centre stands this far inside the screen's edges, in screen heights.
    private const float Inset = 0.04f;

    // An arrow marks a place off the screen when it stands this near the edge's point nearest to it, in screen heights.
    private const float ArrowReach = 0.1f;

    // A place in view is drawn at least this wide or tall, in screen heights.
    private const float MarkSeen = 0.05f;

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

    private static readonly string[] Panels = ["UI_Mission", "UI_Dialog", "UI_TimePos_Fight", "BTN_Exit", "BTN_Start", "UI_Player/Label_Mission"];

    private readonly List<string> _faults = [];

    public override void Prepare(Session game) => game.SaveRich(server => server.SetFleet(FleetOfChapter[0]));

    public override void Play(Session game)
    {
        game.WaitForTitle();
        var fleetChapter = 1;
        foreach (var stage in Enumerable.Range(1, StarMap.Stages))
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

    /// <summary>The stages whose opening view must also hold the first enemies, and whose whole field is checked zoomed out.</summary>
    private static bool IsFramedInFull(int stage) =>
        StarMap.PlaceOf(stage).Chapter <= LastChapterInFull || LevelDataLibrary.Instance.OnGetLevel(stage)!.Mission.Id is Rescue or Escort;

    private void Frame(Session game, int stage, string name)
    {
        // A stage is first played as the newest one, which opens with its briefing.
        game.EnterBattle(stage, record => record.isShowDialog = record.dialog.Length > 0);
        game.Seconds(1);
        game.Shot($"{name}-deployment");
        foreach (var ship in game.Fleet)
        {
            CheckInView(game, $"{name} opens with {ship.Node.Name}", ship.Node.Position);
        }

        var record = GameProxy.Instance.Record;
        CheckObjectiveShown(game, name, record.fightMission);
        if (IsFramedInFull(stage))
        {
            FrameInFull(game, name, record);
        }
    }

    /// <summary>
    /// The ships to protect, the place that a ship is escorted to or runs for, and a ship to destroy that is already out are
    /// each in the opening view, or marked by their arrow at the screen's edge. A place in view must be drawn there too.
    /// </summary>
    private void CheckObjectiveShown(Session game, string name, FightMission? mission)
    {
        IEnumerable<Core> ships = mission switch
        {
            FM_Convoy { Ship: { } ward } => [ward],
            FM_RescueShip rescue => rescue.Ships,
            FM_DestroyTheEnemy hunt => hunt.Ships,
            _ => [],
        };
        foreach (var ship in ships)
        {
            var look = ship.Node.IsEnemy() ? "Icon_Point_Enemy" : "Icon_Point_Neutral";
            CheckInViewOrMarked(game, $"{name}: {ship.Node.Name}, which the objective is about", ship.Node.Position, look);
        }

        if (mission is FM_Convoy or FM_Chase)
        {
            var place = mission is FM_Convoy convoy ? convoy.Location : ((FM_Chase)mission).Location;
            var what = $"{name}: the {(mission is FM_Chase ? "jump point" : "escort's goal")}";
            if (CheckInViewOrMarked(game, what, place, "Icon_Point_Other"))
            {
                var mark = FightMissionRendererManager.Instance.Node.Children
                    .FirstOrDefault(node => node.Name == FightDefines.TargetLocation?.Name && node.ActiveInTree);
                var drawn = mark is null ? null : SpaceshipHUD.ScreenAreaOf(mark, Camera.Main!);
                Expect(drawn is { } area && MathF.Max(area.Size.X, area.Size.Y) >= Screen.Height * MarkSeen,
                    $"{what} is in view, but its mark is drawn at {drawn?.ToString() ?? "no place"}");
            }
        }
    }

    private void FrameInFull(Session game, string name, GameData record)
    {
        var wardId = record.fightMission is FM_Convoy or FM_RescueShip ? ((ShipMission)record.fightMission).ShipId : 0;
        var wards = game.Neutrals.FindAll(ship => ship.Properties.spaceship.templateId == wardId);
        Expect(wardId == 0 || wards.Count > 0, $"{name} has a ship to protect");
        foreach (var ship in game.Enemies.Concat(wards))
        {
            CheckInView(game, $"{name} opens with {ship.Node.Name}", ship.Node.Position);
        }

        // A ship that runs for a jump point is to be stopped there by a player who knows where it is.
        if (record.fightMission is FM_Chase { Location: var jumpPoint })
        {
            CheckInView(game, $"{name} opens with the jump point", jumpPoint);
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
        var cover = CoverOf(game, point);
        Expect(point == Vector2.Clamp(point, inset, Screen.Size - inset) && cover is null,
            $"{what}: at {point} on a screen of {Screen.Size}{(cover is null ? "" : $", under {cover}")}");
    }

    /// <summary>
    /// The point is in view as a ship must be, or else off the screen with an arrow of the look named at the edge where it
    /// lies, clear of the panels. One at the screen's very edge or under a panel, and so neither seen nor marked, fails.
    /// Answers whether the point is on the screen.
    /// </summary>
    private bool CheckInViewOrMarked(Session game, string what, Vector3 world, string look)
    {
        var point = game.ScreenPoint(world);
        if (new Area(Vector2.Zero, Screen.Size).Contains(point))
        {
            CheckInView(game, what, world);
            return true;
        }

        var edge = Vector2.Clamp(point, Vector2.Zero, Screen.Size);
        var arrow = Arrows(game, look).Where(area => Vector2.Distance(area.Centre, edge) < Screen.Height * ArrowReach)
            .OrderBy(area => Vector2.Distance(area.Centre, edge)).Cast<Area?>().FirstOrDefault();
        var cover = arrow is { } shown ? CoverOf(game, shown.Centre) : null;
        Expect(arrow is not null && cover is null,
            $"{what}: off the screen at {point}, {(arrow is null ? $"with no arrow near {edge}" : $"its arrow under {cover}")}");
        return false;
    }

    private static IEnumerable<Area> Arrows(Session game, string look) =>
        game.Widget("UI_Point_Arrow").GetAllInChildren<MaskPlane>().Where(arrow => arrow.Node.Name == look).Select(arrow => arrow.Node.Get<Sprite>())
            .Where(sprite => sprite is { Enabled: true } && sprite.Node.ActiveInTree)
            .Select(sprite => EventCamera.ScreenAreaOf(sprite!.Node)).OfType<Area>();

    private static string? CoverOf(Session game, Vector2 point) => Panels.FirstOrDefault(panel =>
        game.IsShown(panel) && EventCamera.ScreenAreaOf(game.Widget(panel)) is { } area && area.Contains(point));

    /// <summary>Notes a fault and plays on, so that one run lists every badly framed stage.</summary>
    private void Expect(bool condition, string fault)
    {
        if (!condition)
        {
            _faults.Add(fault);
        }
    }
}
