using Velkaris.Game.Battle;

namespace Velkaris.Driver;

/// <summary>
/// Opens the stages whose objective is a given ship or place, and finds that ship, place or its arrow at the screen's edge
/// clear of the battle screen's panels, as the battle opens and once it runs with a ship selected. In the first escort,
/// the floating bars and titles of a crippled ship and of the escort go under those panels.
/// </summary>
public sealed class ObjectiveSightScenario : Scenario
{
    // The last stage's target must arrive soon enough to be hunted.
    private const float TargetArrives = 30;

    private static readonly int[] Escorts = [8, 16, 27];
    private static readonly int[] Stops = [10, 17, 23];
    private const int LastStage = 30;

    // The first chapter's last target comes while its first wave still fights, so that it can be hunted down in time.
    private const int KingStage = 6;
    private const float KingArrives = 60;

    // An arrow stands about this far inside the edge of a screen of the height that the interface is laid out for.
    private const float ArrowInset = 24;
    private const float LayoutHeight = 720;

    private static readonly string[] Panels =
    [
        "BTN_Start", "UI_Mission", "UI_Dialog", "UI_TimePos_Fight", "BTN_Exit", "UI_Player/Label_Mission", "UI_Show", "UI_Skill",
    ];

    // The panels, glass or buttons, that the battle shows through and so that no ship's HUD may be drawn over.
    private static readonly string[] Glass =
    [
        "UI_Show", "UI_TimePos_Fight", "BTN_Exit", "UI_Skill/Btn_Alert", "UI_Skill/Btn_Move", "UI_Mission", "UI_Dialog", "BTN_Start",
        "UI_Label_Tooltip/Backing",
    ];

    // Short drags bring a ship's HUD to a panel: each is scaled by how far the last one carried it, within these bounds.
    private const int PanTries = 12;
    private const float PanStroke = 0.25f;
    private const float MinCarried = 0.3f, MaxCarried = 4;
    private const float DetourOut = 0.05f;
    private const float PanClose = 6;
    private const float CloseUp = 1;

    // Where a drag may start, as shares of the screen, tried in turn until one is clear of the ships.
    private static readonly Vector2[] Grips =
        [.. from y in (float[])[0.5f, 0.65f, 0.35f, 0.75f, 0.25f] from x in (float[])[0.5f, 0.35f, 0.65f, 0.2f, 0.8f] select new Vector2(x, y)];

    private static GameData Record => GameProxy.Instance.Record;

    public override void Prepare(Session game) => game.SaveRich();

    public override void Play(Session game)
    {
        game.WaitForTitle();
        foreach (var stage in Escorts)
        {
            Fight(game, stage, () => ((FM_Convoy)Record.fightMission!).Ship?.Node.Position, FollowEscort);
        }

        foreach (var stage in Stops)
        {
            Fight(game, stage, () => ((FM_Chase)Record.fightMission!).Location);
        }

        HuntKing(game);
        Fight(game, LastStage, () => null);
        game.WaitUntil(() => Record.fightMission is FM_DestroyTheEnemy { Ships.Count: > 0 }, TargetArrives, "the last stage's target arrives");
        CheckInSight(game, LastStage, ((FM_DestroyTheEnemy)Record.fightMission!).Ships[0].Node.Position, "running");
    }

    /// <summary>The ship to destroy comes early and carries the target's mark, in sight.</summary>
    private static void HuntKing(Session game)
    {
        game.EnterBattle(KingStage);
        game.Click("BTN_Start");
        game.WaitUntil(() => Record.fightMission is FM_DestroyTheEnemy { Ships.Count: > 0 }, KingArrives, "the Corsair King to come");
        game.Seconds(1);
        var king = ((FM_DestroyTheEnemy)Record.fightMission!).Ships[0];
        var marks = king.Node.GetInChildren<SpaceshipHUD>(includeInactive: true)?.Node.Children;
        game.Check(marks?.Any(mark => mark.Name == FightDefines.SpecialTarget!.Name && mark.ActiveInTree) == true, "the King carries the target's mark");
        CheckInSight(game, KingStage, king.Node.Position, "running");
        CheckLifeBar(game, king);
        game.LeaveBattle();
    }

    /// <summary>The King's life bar follows his hull while the fleet wears him down, as every other ship's does.</summary>
    private static void CheckLifeBar(Session game, Core king)
    {
        var full = FightDefines.HPEnemy?.GetInChildren<SpaceshipHUD>(includeInactive: true)?.hpSlider?.Get<Renderer>()?.SharedMaterial?.GetFloat("_Amount");
        foreach (var ship in game.Fleet)
        {
            game.Drag(game.PointOf(ship), game.ScreenPoint(king.Node.Position));
        }

        for (var sample = 0; sample < 20 && !king.IsDead; sample++)
        {
            var shown = king.Node.GetInChildren<SpaceshipHUD>(includeInactive: true)?.hpSlider?.Get<Renderer>()?.Material?.GetFloat("_Amount");
            var life = king.Properties.LifeShare;
            game.Check(full > 0 && shown is { } amount && MathF.Abs(amount / full.Value - life) < 0.01f,
                $"the King's life bar shows {shown / full:0.00} of his hull while {life:0.00} of it is left");
            game.Seconds(2);
        }
    }

    private static void Fight(Session game, int stage, Func<Vector3?> objective, Action<Session, int>? alsoCheck = null)
    {
        game.EnterBattle(stage);
        game.Seconds(1);
        if (objective() is { } opening)
        {
            CheckInSight(game, stage, opening, "deployment");
        }

        game.Click("BTN_Start");
        game.Seconds(1);
        game.Click(game.PointOf(game.Fleet[0]));
        game.Seconds(0.5f);
        if (objective() is { } running)
        {
            CheckInSight(game, stage, running, "running");
        }

        alsoCheck?.Invoke(game, stage);
        if (stage != LastStage)
        {
            game.LeaveBattle();
        }
    }

    /// <summary>The ship to escort carries the protected mark and its life bar, and an arrow at the edge once it is out of sight.</summary>
    private static void FollowEscort(Session game, int stage)
    {
        var ship = ((FM_Convoy)Record.fightMission!).Ship!;
        var hud = ship.Node.GetInChildren<SpaceshipHUD>(includeInactive: true);
        var marks = hud?.Node.Children;
        game.Check(marks?.Any(mark => mark.Name == FightDefines.ProtectedTarget!.Name && mark.ActiveInTree) == true, $"stage {stage}: the escort carries the protected mark");
        game.Check(hud?.hpSlider?.ActiveInTree == true, $"stage {stage}: the escort shows its life bar");
        if (stage == Escorts[0])
        {
            PassUnderPanels(game, ship);
        }

        // Pan the view away until the escort has left the screen.
        for (var pans = 0; pans < 4 && new Area(Vector2.Zero, Screen.Size).Contains(game.ScreenPoint(ship.Node.Position)); pans++)
        {
            game.Drag(Screen.Size * new Vector2(0.1f, 0.45f), Screen.Size * new Vector2(0.45f, 0.45f));
        }

        game.Seconds(0.2f);
        var point = game.ScreenPoint(ship.Node.Position);
        game.Check(!new Area(Vector2.Zero, Screen.Size).Contains(point), $"stage {stage}: the escort has left the screen, at {point}");
        var shown = Vector2.Clamp(point, Vector2.Zero, Screen.Size);
        var arrows = game.Widget("UI_Point_Arrow").GetAllInChildren<MaskPlane>().Select(arrow => arrow.Node.Get<Sprite>())
            .Where(sprite => sprite is { Enabled: true } && sprite.Node.ActiveInTree)
            .Select(sprite => EventCamera.ScreenAreaOf(sprite!.Node)).OfType<Area>();
        game.Shot($"{stage}-escort-away");
        game.Check(arrows.Any(area => Vector2.Distance(area.Centre, shown) < Screen.Height * 0.1f), $"stage {stage}: an arrow at {shown} points at the escort");
    }

    /// <summary>
    /// The selected ship, crippled with its title brought over its own energy bar in the ship's panel, and the escort, with
    /// its bars brought under the clock: no part of any ship's HUD is drawn where a panel stands, so none shows through it.
    /// </summary>
    private static void PassUnderPanels(Session game, Core escort)
    {
        var crippled = Selection.selectedCore!;
        game.Check(game.Fleet.Contains(crippled) && game.IsShown("UI_Show"), "a ship of the fleet is selected");
        if (game.IsShown("UI_Skill/Btn_Move"))
        {
            game.Click("UI_Skill/Btn_Move");
        }

        // Close up, the battle's edge does not stop a ship from being brought to a corner of the screen.
        game.Wheel(OnScreen(0.5f, 0.5f), CloseUp);
        game.Seconds(1);
        var title = HudOf(crippled).textMesh!;
        var energy = EventCamera.ScreenAreaOf(game.Widget("UI_Show/UI_Bg_Energy"))!.Value;
        PanOnto(game, () => title.Node.Position, energy.Centre);
        game.Bombard(crippled, crippled.backObj, () => crippled.Properties.spaceship.currentPoopLife == 0);
        game.WaitUntil(() => title.Text != "", what: "the crippled ship's title");
        PanOnto(game, () => title.Node.Position, energy.Centre);
        game.Check(game.IsShown("UI_Show") && Selection.selectedCore == crippled, "the crippled ship is still selected");
        game.Shot("crippled-title-under-panel");
        var printed = SpaceshipHUD.ScreenAreaOf(title.Node, Camera.Main!);
        game.Check(printed is { } text && text.Overlaps(energy), $"the crippled ship's title, at {printed}, stands over its energy bar at {energy}");
        CheckHudsUnderPanels(game);

        var clock = EventCamera.ScreenAreaOf(game.Widget("UI_TimePos_Fight"))!.Value;
        var bar = HudOf(escort).hpSlider!;
        PanOnto(game, () => bar.Position, clock.Centre);
        game.Shot("escort-bar-under-clock");
        var drawn = SpaceshipHUD.ScreenAreaOf(bar, Camera.Main!);
        game.Check(drawn is { } life && life.Overlaps(clock), $"the escort's life bar, at {drawn}, stands under the clock at {clock}");
        CheckHudsUnderPanels(game);

        game.Wheel(OnScreen(0.5f, 0.5f), -CloseUp);
        game.Seconds(1);
        PanOnto(game, () => escort.Node.Position, OnScreen(0.5f, 0.5f));
    }

    private static Vector2 OnScreen(float x, float y) => Screen.Size * new Vector2(x, y);

    private static SpaceshipHUD HudOf(Core ship) => ship.Node.GetInChildren<SpaceshipHUD>()!;

    /// <summary>
    /// Drags the battle in short strokes across the middle of the screen until a point of it lies on a point of the screen.
    /// Each stroke is scaled by how far the last one carried the point, since close up the plane runs ahead of the pointer.
    /// </summary>
    private static void PanOnto(Session game, Func<Vector3> world, Vector2 screen)
    {
        var carried = 1f;
        for (var pan = 0; pan < PanTries && Vector2.Distance(game.ScreenPoint(world()), screen) > PanClose; pan++)
        {
            var before = game.ScreenPoint(world());
            var stroke = (screen - before) / carried;
            stroke *= MathF.Min(1, PanStroke * Screen.Height / stroke.Length());
            var grip = Grips.Select(grip => OnScreen(grip.X, grip.Y) - stroke / 2)
                .FirstOrDefault(grip => IsEmptySpace(grip) && IsEmptySpace(grip + OnScreen(0, DetourOut)) && IsEmptySpace(grip + stroke), OnScreen(0.5f, 0.5f));

            // Out and back, so that a short stroke is no click, which would leave the selection.
            game.Press(grip);
            game.Glide(grip + OnScreen(0, DetourOut));
            game.Glide(grip + stroke);
            game.Release();
            game.Seconds(0.2f);
            carried = Maths.Clamp(Vector2.Dot(game.ScreenPoint(world()) - before, stroke) / stroke.LengthSquared(), MinCarried, MaxCarried);
        }
    }

    /// <summary>Whether a press there would take the battle itself, not a ship or a widget.</summary>
    private static bool IsEmptySpace(Vector2 point) => Selection.PickShip(point.WithZ()).Count == 0 && !EventCamera.IsOverWidget(point);

    private static void CheckHudsUnderPanels(Session game)
    {
        var skills = game.FindWidget("UI_Skill/UI_Grid")?.Children.Select(button => (button.Name, Node: button)) ?? [];
        var panels = Glass.Where(game.IsShown).Select(panel => (Name: panel, Node: game.Widget(panel))).Concat(skills)
            .Select(panel => (panel.Name, Area: EventCamera.ScreenAreaOf(panel.Node))).Where(panel => panel.Area is not null).ToList();
        foreach (var ship in game.Fleet.Concat(game.Enemies).Concat(game.Neutrals))
        {
            foreach (var part in HudOf(ship).Node.Children)
            {
                var drawn = part.ActiveInTree && part.GetAllInChildren<Renderer>().Any(renderer => renderer.Enabled)
                    && part.Get<WorldText>() is not { Text: "" } and not { Alpha: <= 0 };
                if (drawn && SpaceshipHUD.ScreenAreaOf(part, Camera.Main!) is { } area
                    && panels.FirstOrDefault(panel => panel.Area!.Value.Overlaps(area)).Name is { } cover)
                {
                    game.Check(false, $"{ship.Node.Name}'s {part.Name} is drawn at {area} through {cover}");
                }
            }
        }
    }

    /// <summary>The point on screen, or where its arrow stands at the edge, is under none of the panels.</summary>
    private static void CheckInSight(Session game, int stage, Vector3 world, string when)
    {
        var point = game.ScreenPoint(world);
        var inset = new Vector2(ArrowInset * Screen.Height / LayoutHeight);
        var shown = Vector2.Clamp(point, inset, Screen.Size - inset);
        var cover = Panels.FirstOrDefault(panel =>
            game.IsShown(panel) && EventCamera.ScreenAreaOf(game.Widget(panel)) is { } area && area.Contains(shown));
        game.Shot($"{stage}-{when}");
        game.Check(cover is null, $"stage {stage}, {when}: the objective at {shown} is under {cover}");
    }
}
