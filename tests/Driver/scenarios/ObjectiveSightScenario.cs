using Velkaris.Game.Battle;

namespace Velkaris.Driver;

/// <summary>
/// Opens the stages whose objective is a given ship or place, and finds that ship, place or its arrow at the screen's edge
/// clear of the battle screen's panels, as the battle opens and once it runs with a ship selected. In the first escort,
/// the floating bars and titles of a crippled ship and of the escort go under those panels, and so do the escort's damage
/// numbers under the clock, the objective and a line of the kill feed. A ship's two bars go under as one.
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

    private const float CloseUp = 1;

    private static GameData Record => GameProxy.Instance.Record;

    public override SuiteRuns InSuite => SuiteRuns.Both;

    public override void Prepare(Session game) => game.SaveRich();

    public override void Play(Session game)
    {
        game.WaitForTitle();
        foreach (var stage in Escorts)
        {
            Fight(game, stage, () => ((FM_Convoy)Record.fightMission!).Ship?.Node.Position, FollowEscort);
        }

        game.EnterBattle(Escorts[0]);
        game.Click("BTN_Start");
        game.Seconds(1);
        BringNumbersUnderText(game, ((FM_Convoy)Record.fightMission!).Ship!);
        game.LeaveBattle();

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
    /// Yet the crippled ship's bars, brought just under the line of the objective, are drawn: the line covers its letters,
    /// not the room that its box keeps below them for a second line.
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
        game.PanOnto(() => title.Node.Position, energy.Centre);
        game.Bombard(crippled, crippled.backObj, () => crippled.Properties.spaceship.currentPoopLife == 0);
        game.WaitUntil(() => title.Text != "", what: "the crippled ship's title");
        game.PanOnto(() => title.Node.Position, energy.Centre);
        game.Check(game.IsShown("UI_Show") && Selection.selectedCore == crippled, "the crippled ship is still selected");
        game.Shot("crippled-title-under-panel");
        var printed = SpaceshipHUD.ScreenAreaOf(title.Node, Camera.Main!);
        game.Check(printed is { } text && text.Overlaps(energy), $"the crippled ship's title, at {printed}, stands over its energy bar at {energy}");
        CheckHudsUnderPanels(game);

        var clock = EventCamera.ScreenAreaOf(game.Widget("UI_TimePos_Fight"))!.Value;
        var bar = HudOf(escort).hpSlider!;
        game.PanOnto(() => bar.Position, clock.Centre);
        game.Shot("escort-bar-under-clock");
        var drawn = SpaceshipHUD.ScreenAreaOf(bar, Camera.Main!);
        game.Check(drawn is { } life && life.Overlaps(clock), $"the escort's life bar, at {drawn}, stands under the clock at {clock}");
        CheckHudsUnderPanels(game);
        BringBarsUnderObjective(game, crippled);

        game.Wheel(OnScreen(0.5f, 0.5f), -CloseUp);
        game.Seconds(1);
        game.PanOnto(() => escort.Node.Position, OnScreen(0.5f, 0.5f));
    }

    private static void BringBarsUnderObjective(Session game, Core ship)
    {
        var objective = game.Widget("UI_Player/Label_Mission");
        var box = EventCamera.ScreenAreaOf(objective)!.Value;
        var letters = EventCamera.ScreenAreaOf(objective, objective.Get<Label>()!.PrintedArea)!.Value;
        var hud = HudOf(ship);
        var (life, energy) = (hud.hpSlider!, hud.energySlider!);
        game.PanOnto(() => life.Position, new Vector2(letters.Centre.X, (letters.Min.Y + box.Min.Y) / 2));
        game.Shot("bars-under-objective");
        var area = SpaceshipHUD.ScreenAreaOf(life, Camera.Main!);
        game.Check(area is { } bar && bar.Overlaps(box) && !bar.Overlaps(letters),
            $"the crippled ship's life bar, at {area}, stands in the objective's box at {box} and below its letters at {letters}");
        game.Check(IsDrawn(life) && IsDrawn(energy), "both bars of the crippled ship are drawn just under the objective");

        game.PanOnto(() => life.Position, letters.Centre);
        game.Check(!IsDrawn(life) && !IsDrawn(energy), "the crippled ship's bars go under the objective's letters");
        BringOneBarUnderLetters(game, life, energy, letters);
    }

    /// <summary>
    /// The life bar's top brought onto the letters while the energy bar below it stays clear of them: the two go under
    /// together, so that the ship never shows one bar without the other.
    /// </summary>
    private static void BringOneBarUnderLetters(Session game, Node life, Node energy, Area letters)
    {
        bool Split(out Area lifeArea, out Area energyArea)
        {
            (lifeArea, energyArea) = (SpaceshipHUD.ScreenAreaOf(life, Camera.Main!)!.Value, SpaceshipHUD.ScreenAreaOf(energy, Camera.Main!)!.Value);
            return lifeArea.Overlaps(letters) && !energyArea.Overlaps(letters);
        }

        // The letters' lower edge goes between the tops of the two bars. A pan lands within a few pixels, so it is tried
        // again from further off until it lands in that narrow band.
        var (lifeArea, energyArea) = (default(Area), default(Area));
        for (var tries = 0; tries < 4 && !Split(out lifeArea, out energyArea); tries++)
        {
            var shift = letters.Min.Y - (lifeArea.Max.Y + energyArea.Max.Y) / 2;
            var target = game.ScreenPoint(life.Position) + new Vector2(0, shift);
            game.PanOnto(() => life.Position, target + new Vector2(0, Screen.Height * 0.1f));
            game.PanOnto(() => life.Position, target);
        }

        game.Shot("one-bar-under-objective");
        game.Check(Split(out lifeArea, out energyArea),
            $"the crippled ship's life bar, at {lifeArea}, reaches the objective's letters at {letters} and its energy bar, at {energyArea}, does not");
        game.Check(!IsDrawn(life) && !IsDrawn(energy), "the crippled ship's energy bar goes under the objective with its life bar");
    }

    /// <summary>
    /// The escort's damage number, brought onto the clock, the objective's letters and the letters of a line of the kill
    /// feed, is not drawn there; no other number is drawn over any of them either. The number is aimed by where it is seen,
    /// for it goes on rising for some seconds, and hits keep it from fading while the view is dragged.
    /// </summary>
    private static void BringNumbersUnderText(Session game, Core escort)
    {
        var objective = game.Widget("UI_Player/Label_Mission");
        var places = new List<(string Name, Func<Area?> Area, Action Show)>
        {
            ("the clock", () => EventCamera.ScreenAreaOf(game.Widget("UI_TimePos_Fight")), () => { }),
            ("the objective's letters", () => EventCamera.ScreenAreaOf(objective, objective.Get<Label>()!.PrintedArea), () => { }),
            ("a line of the kill feed", () => WholeLines(game).LastOrDefault(), () => ShowKill(game)),
        };

        var number = new TickNumber(game, escort);
        foreach (var (name, place, show) in places)
        {
            number.Keep();

            // The number's middle on the text, so that it surely overlaps the letters; the battle's edge may stop the view
            // before the middles meet.
            bool Reached() => place() is { } text && text.Contains(number.Area.Centre);

            // The newest line of the feed holds its row while newer kills push it on, but it may fade before the number gets
            // there: a new kill brings another.
            for (var tries = 0; tries < 3 && !Reached(); tries++)
            {
                show();
                game.PanOnto(() => number.Area.Centre, place()!.Value.Centre, number.Keep, Reached);
            }

            var area = number.Area;
            game.Shot($"number-under-{name.Replace(' ', '-').Replace("'", "")}");
            game.Check(place() is { } text && area.Overlaps(text), $"the escort's damage number, at {area}, stands on {name} at {place()}");
            game.Check(number.Label.Enabled is false, $"the escort's damage number goes under {name}");
            CheckNumbersUnderText(game, [.. places.Select(other => other.Area()).OfType<Area>(), .. DrawnLines(game)]);
        }
    }

    /// <summary>Sinks an enemy for a fresh line in the kill feed, unless one is shown whole, and lets it slide into its row.</summary>
    private static void ShowKill(Session game)
    {
        if (WholeLines(game).Any())
        {
            return;
        }

        var enemy = game.Enemies.FirstOrDefault(ship => ship.IsLiving());
        game.Check(enemy is not null, "an enemy to sink for a line of the kill feed");
        SinkNow(game, enemy);
        game.WaitUntil(() => WholeLines(game).Any(), 2, "the kill's line in the feed");
        game.Seconds(0.6f);
    }

    /// <summary>
    /// The number that small hits on a ship's core add up in, over the ship. A hit before each stroke of a pan keeps it from
    /// fading, which it does a little after the last hit, and moves it over the ship where it now is.
    /// </summary>
    private sealed class TickNumber(Session game, Core ship)
    {
        // A number stands over the point hit, this far above it and rising to the higher figure; over the core, that point is
        // the ship's own.
        private const float Lowest = 25, Highest = 45;
        private const float OnLine = 2;

        private Node? _shown;

        /// <summary>Where the number is seen. Should it have gone, another hit brings a new one.</summary>
        public Area Area
        {
            get
            {
                if (!_shown.IsAlive())
                {
                    Keep();
                }

                return NumberArea(_shown!);
            }
        }

        public Label Label => _shown!.Get<Label>()!;

        /// <summary>
        /// Hits the core and follows the number that the hit went into, the newest over the core. A hit of another kind
        /// there starts a newer number, after which these hits start one of their own and the old one hurries away. The
        /// numbers of hits elsewhere, on this ship or on others, stand over other points.
        /// </summary>
        public void Keep()
        {
            for (var hits = 0; hits < 3; hits++)
            {
                var before = Numbers(game).ToDictionary(number => number, number => number.Get<Label>()!.Text);
                var hit = ship.Node.Position;
                GameProxy.Instance.LogicRequestEffectDamageSpaceship(ship, 0, 0, 1e-5f, null, false);
                game.Frames(2);
                var (low, high) = (game.ScreenPoint(hit + new Vector3(0, Lowest, 0)), game.ScreenPoint(hit + new Vector3(0, Highest, 0)));
                _shown = Numbers(game).FirstOrDefault(number => before.GetValueOrDefault(number) != number.Get<Label>()!.Text
                    && DistanceToSegment(AnchorOf(number), low, high) < OnLine);
                if (_shown is not null)
                {
                    return;
                }
            }

            game.Check(false, $"a hit's damage number comes over {ship.Node.Name}");
        }

        // Where the number's object stands on the screen: its text is laid out around that point.
        private static Vector2 AnchorOf(Node number) => number.ScreenAreaOf(default(Area))!.Value.Min;

        private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
        {
            var along = Maths.Clamp01(Vector2.Dot(point - from, to - from) / MathF.Max((to - from).LengthSquared(), 1e-6f));
            return Vector2.Distance(point, from + (to - from) * along);
        }
    }

    /// <summary>Shots that the target may dodge, until it is gone.</summary>
    private static void SinkNow(Session game, Core ship)
    {
        var gun = new Game.Data.Skill { hitRate = 2, daDcoefficient = Game.Data.DaDcoefficientType.Fixed, minKineticHurt = 500 };
        for (var shot = 0; shot < 1000 && !ship.IsDead; shot++)
        {
            GameProxy.Instance.LogicRequestDamageSpaceship(ship, ship.coreObj?.Get<Volume>(), gun, 1, 0, default, game.Fleet[0].Node);
        }

        game.Check(ship.IsDead, "the enemy is sunk");
    }

    private static IEnumerable<Node> Numbers(Session game) =>
        game.Widget("UI_DamageAmount").Children.Where(number => number.ActiveInTree && number.Get<Label>() is { Text: not "" });

    private static Area NumberArea(Node number) => number.ScreenAreaOf(number.Get<Label>()!.PrintedArea)!.Value;

    /// <summary>The letters of each line of the kill feed that is drawn, faint or not.</summary>
    private static IEnumerable<Area> DrawnLines(Session game) => FeedLines(game).Select(LettersOf).OfType<Area>();

    /// <summary>The letters of each line of the kill feed that has not begun to fade, the newest last.</summary>
    private static IEnumerable<Area> WholeLines(Session game) =>
        FeedLines(game).Where(line => line.Get<Label>()!.Alpha >= 1).Select(LettersOf).OfType<Area>();

    // The feed comes with its first line. A line stays a moment after it has faded away, with its text.
    private static IEnumerable<Node> FeedLines(Session game) =>
        game.FindWidget("UI_Battlelog/UI_Label")?.Children.Where(line => line.ActiveInTree && line.Get<Label>() is { Text: not "" }) ?? [];

    private static Area? LettersOf(Node line) => EventCamera.ScreenAreaOf(line, line.Get<Label>()!.PrintedArea);

    private static void CheckNumbersUnderText(Session game, List<Area> texts)
    {
        foreach (var number in Numbers(game).Where(number => number.Get<Label>()!.Enabled))
        {
            var area = NumberArea(number);
            game.Check(!texts.Any(text => text.Overlaps(area)), $"the damage number {number.Get<Label>()!.Text} is drawn at {area} over the screen's text");
        }
    }

    private static bool IsDrawn(Node part) => part.GetAllInChildren<Renderer>().Any(renderer => renderer.Enabled);

    private static Vector2 OnScreen(float x, float y) => Screen.Size * new Vector2(x, y);

    private static SpaceshipHUD HudOf(Core ship) => ship.Node.GetInChildren<SpaceshipHUD>()!;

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
