/*
 * Plays the first guided battle from the title screen to the star map and checks at each step what
 * the overlay, the buttons and the battle's clock are doing. Play loops while the guide stays in
 * Level1: CheckStep looks at a newly reached state, Meddle may disturb the lesson, and FollowHint
 * then does what the lesson asks. Failures noted through Verify gather in _faults and are reported
 * after CheckEnd. The derived scenario keeps this loop but replaces Meddle, IsOver and CheckEnd,
 * so that the lesson breaks off at step 10.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Guide;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>The first guided battle, played by its hints, with what each step shows and allows checked as it comes.</summary>
public class FirstLessonScenario : TutorialScenario
{
    private const string Fight = "ui1007p_Fight/Panel1/UI_Fight";
    private const string StartButton = "ui1007p_Fight/Panel/BTN_Start";
    private const string SkillTemplate = $"{Fight}/UI_Skill/Btn_Skill";
    private const string SkillGrid = $"{Fight}/UI_Skill/UI_Grid";
    /// <summary>
    /// The panel depth that CheckLifted demands of a skill button raised above the mask.
    /// </summary>
    private const int LiftedDepth = 10;
    private const float StartHandAngle = 154;
    /// <summary>
    /// In degrees, and used only for the arrow of step 9; the hand of step 2 is compared by
    /// Maths.Approximately instead.
    /// </summary>
    private const float AngleTolerance = 0.5f;

    // The officer's first words point at the enemy, so it opens this far inside the screen's edges, in screen heights.
    private const float EnemyInset = 0.15f;

    // A dialog step moves on to the next step as it shows its text, so a step is known by its number and whether a text stands.
    private readonly HashSet<(int Step, bool IsTalking)> _checkedSteps = [];
    private readonly List<string> _faults = [];
    /// <summary>
    /// Set by Meddle so that the bad route is drawn once only, and demanded by CheckEnd as proof
    /// that it was drawn at all.
    /// </summary>
    private bool _hasMissedOnce;

    private static UserGuildController Overlay => Director.Overlay!;

    private static FightEventSystem Hub => FightEventSystem.Instance;

    protected static int Step => Director.Position.Step;

    public override void Play(Session game)
    {
        game.WaitForTitle();
        game.EnterGame();
        game.WaitUntil(() => Director.Position == (UserGuildEmun.Level1, 1), 60, "the first battle lesson");
        CheckEnemyInView(game);
        // The limit is read from Time.Real because the lesson holds FightTime.timeScale at 0 in
        // steps 1 and 9.
        var deadline = Time.Real + 600;
        while (Director.Position.Block == UserGuildEmun.Level1 && !IsOver(game))
        {
            game.Check(Time.Real < deadline, $"the first battle lesson is stuck at step {Step}");
            // Add answers false for a pair already seen, so each state is checked once, on the
            // first frame it is met. This has to come before Meddle and FollowHint, which change
            // what the checks look at.
            if (_checkedSteps.Add((Step, Overlay.TalkDialogPanel.ActiveInTree)))
            {
                CheckStep();
            }

            // Meddle goes first: FollowHint may finish the step, and then the missed route or the
            // renamed button would come too late.
            Meddle(game);
            FollowHint(game);
            game.Frames();
        }

        CheckEnd(game);
        game.Check(_faults.Count == 0, string.Join("; ", _faults));
    }

    /// <summary>Notes a fault and plays on, so that one run shows every step that goes wrong.</summary>
    protected void Verify(bool condition, string what)
    {
        if (!condition)
        {
            _faults.Add($"step {Step}: {what}");
        }
    }

    protected void VerifyEqual<T>(T expected, T actual, string what) =>
        Verify(EqualityComparer<T>.Default.Equals(expected, actual), $"{what} is {actual}, expected {expected}");

    /// <summary>
    /// Ends the loop while the guide is still in Level1; here only a change of block ends it.
    /// </summary>
    protected virtual bool IsOver(Session game) => false;

    private static void CheckEnemyInView(Session game)
    {
        // The margin is the same on both axes: on a 1280x720 screen it is 108, so x must lie in
        // 108 to 1172 and y in 108 to 612. Clamp returns a point unchanged only inside those
        // bounds, hence the equality below.
        var inset = new Vector2(Screen.Height * EnemyInset);
        foreach (var enemy in game.Enemies)
        {
            var point = game.PointOf(enemy);
            game.Check(point == Vector2.Clamp(point, inset, Screen.Size - inset), $"the enemy at {point} opens well inside the screen");
        }
    }

    protected virtual void CheckEnd(Session game)
    {
        game.CheckEqual(UserGuildEmun.EnterBattle1, Director.Position.Block);
        game.Check(!Overlay.Node.Active, "the overlay is put away after the first battle");
        game.Check(_hasMissedOnce, "a route that missed the marker was tried");
        CheckWayBack(game);
    }

    /// <summary>From the result screen to the star map, every frame shows the result, the loading picture, or the map with its stages.</summary>
    private static void CheckWayBack(Session game)
    {
        var picture = LoadingController.instance!.maskBg;
        var (hasLoaded, emptyFrames) = (false, 0);
        // The condition also does the work: whenever it is asked, it follows the hint, takes
        // pictures and counts empty frames.
        game.WaitUntil(() =>
        {
            var isResultShown = ResultButtons.Any(game.IsShown);
            // Once the scene is switching the hint is left alone, and the next branch can notice
            // the loading picture even if the result is still shown.
            if (isResultShown && !SceneManager.instance.IsSwitching)
            {
                FollowHint(game);
            }
            else if (picture.ActiveInTree && !hasLoaded)
            {
                hasLoaded = true;
                game.Shot("way-back-loading");
            }

            var isFilled = game.IsShown($"{MenuActions.Home}/Scroll View/1/1");
            // The count rises only when the three tests before it hold, since && stops at the
            // first false one. Three empty frames give a count of 3 but a single picture, taken at
            // the first.
            if (!isFilled && !isResultShown && !picture.ActiveInTree && ++emptyFrames == 1)
            {
                game.Shot("way-back-empty");
            }

            return isFilled && !SceneManager.instance.IsSwitching;
        }, 30, "the star map after the first battle");
        game.Shot("way-back-map");
        game.Check(hasLoaded, "the loading picture covers the way back");
        game.CheckEqual(0, emptyFrames, "frames of an empty star map after the result screen");
    }

    /// <summary>
    /// For nodes that must exist; FindAny serves where a missing node is a valid answer, as with
    /// the two result panels.
    /// </summary>
    protected static Node Find(string path) => FindAny(path)!;

    private static Node? FindAny(string path) => Director.Node.Parent!.Find(path);

    /// <summary>
    /// Matches on part of the name, such as tpBuff, and gives null when no child has it.
    /// FirstLessonStoppedScenario relies on this when it renames the button.
    /// </summary>
    protected static Node? SkillButton(SkillType tactic) =>
        Find(SkillGrid).Children.FirstOrDefault(child => child.Name.Contains($"tp{tactic}", StringComparison.Ordinal));

    /// <summary>
    /// Both flags must match exactly and the overlay itself must be active, so asking for neither
    /// block nor mask still fails when the overlay is put away.
    /// </summary>
    private static bool IsCovered(bool block, bool mask) => Overlay.Node.Active && Overlay.Block.Active == block && Overlay.Mask.Active == mask;

    /// <summary>
    /// Pairs without a case pass unchecked, so a new step needs its own case here to be covered.
    /// </summary>
    private void CheckStep()
    {
        switch ((Step, Overlay.TalkDialogPanel.ActiveInTree))
        {
            case (1, true):
                Verify(IsCovered(block: true, mask: false) && FightTime.timeScale == 0, "the first dialog holds the battle still");
                VerifyEqual(LayerManager.defaultLayer, Find(StartButton).Layer, "the start button's layer");
                Verify(!Find($"{Fight}/UI_Exit").Active, "the retreat button is gone");
                Verify(Find(SkillTemplate).Get<HitArea>() is { Enabled: false }, "skill buttons are made dead to the touch");
                Verify(Hub.isUseEvent && Hub.canDragTrack, "holding the battle still leaves the touch hub alone");
                break;
            case (2, false):
                Verify(IsCovered(block: true, mask: true), "the start button is the only thing to press");
                VerifyEqual(LayerManager.guildLayer, Find(StartButton).Layer, "the lifted start button's layer");
                Verify(Maths.Approximately(Overlay.ClickEf.Node.EulerAngles.Z, StartHandAngle), "the hand comes down onto the start button");
                break;
            case (3, false):
                Verify(IsCovered(block: false, mask: false) && FightTime.timeScale == 1, "the battle runs after the start");
                break;
            case (6, false):
                CheckLifted(SkillType.TacticalRocket);
                Verify(IsCovered(block: true, mask: true), "only the rocket can be fired");
                break;
            case (9, false):
                Verify(IsCovered(block: false, mask: false) && FightTime.timeScale == 0, "the route is drawn in a paused battle");
                var way = Overlay.dragTarget - Overlay.dragOrigin;
                // Acos gives 0 to 180 and drops the sign of Y. A way of (3, 4) has a normalized X
                // of 0.6, so the angle is about 53.1 and the arrow must stand at about 126.9; (3,
                // -4) expects the same.
                var angle = MathF.Acos(way.Normalized.X) * Maths.RadToDeg;
                Verify(MathF.Abs(Maths.DeltaAngle(Overlay.Arrow.Node.EulerAngles.Z, 180 - angle)) < AngleTolerance, "the arrow is turned by 180° less its angle");
                break;
            case (10, false):
                CheckLifted(SkillType.Buff);
                Verify(IsCovered(block: false, mask: true), "the buff step dims the battle without blocking it");
                break;
            case (11, false):
                Verify(Find(SkillTemplate).Get<HitArea>() is { Enabled: true }, "skill buttons are alive again");
                Verify(FightTime.timeScale == 1 && FightCameraController.Instance is { useMove: true }, "the battle is the player's");
                break;
            case (13, true):
                var name = Localisation.Get(GameProxy.Instance.LogicRequestPlayerArmyInGame()![0].Node.Name);
                Verify(Overlay.TalkDialogLabel.Text.Contains(name, StringComparison.Ordinal), $"the retreat names \"{name}\"");
                break;
            case (14, false):
                // The battle may end either way, so whichever panel is showing is taken; First
                // throws if neither is.
                var panel = new[] { "ui1009p_Vitory/Panel", "ui1008p_Failure/Panel" }.Select(FindAny).First(panel => panel is { ActiveInTree: true })!;
                VerifyEqual(LayerManager.guildLayer, panel.Layer, "the lifted result panel's layer");
                VerifyEqual(LayerManager.guildLayer, panel.Find("UI_Continue")!.Layer, "the lifted continue button's layer");
                Verify(IsCovered(block: false, mask: true), "the result screen is dimmed but for its panel");
                // The stored block is already the next one while Director still stands in Level1,
                // as the loop has just tested.
                VerifyEqual(UserGuildEmun.EnterBattle1, PlayerData.Instance.guideBlock, "the stored block");
                if (FindAny("ui1008p_Failure/Label_Reason") is { ActiveInTree: true } reason)
                {
                    VerifyEqual(Localisation.Get(DefeatReason.JumpedOut), reason.Get<Label>()?.Text, "the reason under the ordered retreat");
                }

                break;
        }
    }

    /// <summary>
    /// A missing button counts as a fault too, because the pattern fails on null.
    /// </summary>
    private void CheckLifted(SkillType tactic)
    {
        Verify(SkillButton(tactic) is { } button && button.Layer == LayerManager.guildLayer && button.Get<Panel>() is { Depth: LiftedDepth } &&
            button.Get<HitArea>() is { Enabled: true }, $"the {tactic} button is lifted above the mask");
    }

    protected override void Meddle(Session game)
    {
        // Waits for the drag hint to be visible, since the route is measured from its origin and
        // target.
        if (Step != 9 || _hasMissedOnce || !Overlay.DragEf.Node.ActiveInTree)
        {
            return;
        }

        // A route that ends far from the marker is taken back, and the hint starts over.
        _hasMissedOnce = true;
        var ship = game.Fleet[0];
        var from = OnScreen(Overlay.dragOrigin);
        // Drags directly away from the marker for a third of the screen's height. With the origin
        // at (600, 400), the target at (800, 400) and a height of 720, it ends at (360, 400).
        game.Drag(from, from + ((from - OnScreen(Overlay.dragTarget)).Normalized * Screen.Height / 3), frames: 20);
        game.Seconds(0.5f);
        game.CheckEqual(9, Step, "the step after a missed route");
        game.Check(!ship.Engine.Path.HasPoint, "the missed route is cleared");
        game.Check(Overlay.DragEf.Node.ActiveInTree, "the drag hint is shown again");
    }
}

/// <summary>The first guided battle with its buff button missing: the lesson stops, and nothing of block 1 runs again.</summary>
public sealed class FirstLessonStoppedScenario : FirstLessonScenario
{
    /// <summary>
    /// Says that the UI of the Buff tactical device's skill button can't be found; Prepare
    /// announces it as an expected error.
    /// </summary>
    private const string Error = "找不到Buff战术装置技能按钮UI";

    public override void Prepare(Session game) => game.Expect(Error);

    /// <summary>
    /// Renames the button during step 9, before step 10 needs it. Afterwards SkillButton finds
    /// nothing, so the rename happens once.
    /// </summary>
    protected override void Meddle(Session game)
    {
        if (Step == 9 && SkillButton(SkillType.Buff) is { } button)
        {
            button.Name = "renamed";
        }
    }

    /// <summary>
    /// Tested at the head of the loop, so CheckStep doesn't go on to demand a lifted buff button.
    /// </summary>
    protected override bool IsOver(Session game) => Step == 10;

    /// <summary>
    /// Doesn't call the base version, whose missed route and changed block don't occur here.
    /// </summary>
    protected override void CheckEnd(Session game)
    {
        game.Seconds(1);
        game.Check(!Director.Overlay!.Node.Active && FightTime.timeScale == 1 && FightEventSystem.Instance.isUseEvent, "the battle is the player's");
        // No hints lead to victory any more, so the living enemies are sunk directly.
        game.Enemies.FindAll(ship => ship.IsLiving()).ForEach(game.Sink);
        game.WaitUntil(() => game.IsShown("ui1009p_Vitory/Panel/UI_Continue"), 60);
        // Leaves time for an overlay to appear before its absence is checked.
        game.Seconds(2);
        game.Shot("stopped-result");
        game.CheckEqual(UserGuildEmun.Level1, PlayerData.Instance.guideBlock, "the stored block after a stopped lesson");
        game.Check(!Director.Overlay!.Node.Active, "a stopped lesson shows nothing on the result screen");
    }
}
