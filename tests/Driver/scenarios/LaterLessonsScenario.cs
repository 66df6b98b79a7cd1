using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Guide;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// The whole tutorial, with what the second and the last guided battles show and allow checked at each step, and the
/// listeners that the lessons on the menu screens hold while they wait.
/// </summary>
public sealed class LaterLessonsScenario : TutorialScenario
{
    private const string SkillGrid = "ui1007p_Fight/Panel1/UI_Fight/UI_Skill/UI_Grid";
    private const string StartButton = "ui1007p_Fight/Panel/BTN_Start";
    private const int LiftedDepth = 10;
    private const float AngleTolerance = 0.5f;
    private const int FittedStep = 7;
    private const string FittedShipName = "ShipyardPanel/UI_Shipyard/UI_Game/UI_Net/Name";

    // What the officer points at or asks for stands this far inside the screen's edges, in screen heights.
    private const float TargetInset = 0.15f;

    private static readonly string[] BattlePanels =
    [
        "BTN_Start", "UI_Mission", "UI_Dialog", "UI_TimePos_Fight", "BTN_Exit", "UI_Player/Label_Mission", "UI_Show", "UI_Skill",
    ];

    // A dialog step moves on to the next step as it shows its text, so a step is known by its number and whether a text stands.
    private readonly HashSet<(UserGuildEmun Block, int Step, bool IsTalking)> _checked = [];

    /// <summary>The first step after each arming step, and the events whose listeners that step has registered for the steps after it.</summary>
    private static readonly Dictionary<(UserGuildEmun, int), string[]> ArmedEvents = new()
    {
        [(UserGuildEmun.EnterBattle1, 3)] =
            [ShipyardGuide.EVENT_ON_MAP_CELL_CLICK, ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, ShipyardGuide.EVENT_ON_START_BUTTON_CLICK],
        [(UserGuildEmun.Shipyard1, 2)] = FittingEvents,
        [(UserGuildEmun.Shipyard2, 2)] = FittingEvents,
        [(UserGuildEmun.Shipyard1, 8)] = ReturnEvents,
        [(UserGuildEmun.Shipyard2, 8)] = ReturnEvents,
        [(UserGuildEmun.Team, 2)] =
        [
            TeammateGuide.EVENT_ON_TEAMMATE_BUTTON_CLICK, TeammateGuide.EVENT_TEAMMATE_PANEL_LOAD_FINISH, TeammateGuide.EVENT_ON_TEAMMATE_CELL_CLICK,
            TeammateGuide.EVENT_TEAMMATE_EXCHANGE_PANEL_LOAD_FINISH, TeammateGuide.EVENT_ON_SHIP_CELL_CLICK, TeammateGuide.EVENT_ON_ADD_TEAM_BUTTON_CLICK,
        ],
        [(UserGuildEmun.Team, 11)] = [TeammateGuide.EVENT_ON_RETURN_BUTTON_CLICK, .. ReturnEvents[1..]],
        [(UserGuildEmun.Repair, 1)] =
        [
            ShipyardGuide.EVENT_HOME_PANEL_STANDALONE_LOAD_FINISH, ShipyardGuide.EVENT_ON_MAP_CELL_CLICK,
            ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, ShipyardGuide.EVENT_ON_START_BUTTON_CLICK,
        ],
    };

    private static string[] FittingEvents =>
    [
        ShipyardGuide.EVENT_ON_SHIPYARD_BUTTON_CLICK, ShipyardGuide.EVENT_SHIPYARD_PANEL_LOAD_FINISH, ShipyardGuide.EVENT_ON_EQUIPMENT_BUTTON_CLICK,
        ShipyardGuide.EVENT_GUIDE_DRAG_ITEM, ShipyardGuide.EVENT_ITEM_DRAG_END,
    ];

    private static string[] ReturnEvents =>
    [
        ShipyardGuide.EVENT_ON_RETURN_BUTTON_CLICK, ShipyardGuide.EVENT_HOME_PANEL_STANDALONE_LOAD_FINISH, ShipyardGuide.EVENT_ON_MAP_CELL_CLICK,
        ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, ShipyardGuide.EVENT_ON_START_BUTTON_CLICK,
    ];
    private readonly List<string> _faults = [];

    // What the officer said when each fitting lesson's device went in, and when the lance was promised to a ship.
    private readonly Dictionary<UserGuildEmun, string> _fittedWords = [];
    private string? _lanceWords;

    private static UserGuildController Overlay => Director.Overlay!;

    private static Node Find(string path) => Director.Node.Parent!.Find(path)!;

    private static bool IsCovered(bool block, bool mask) => Overlay.Node.Active && Overlay.Block.Active == block && Overlay.Mask.Active == mask;

    protected override void Meddle(Session game)
    {
        var (block, step) = Director.Position;
        if (Overlay is null || !_checked.Add((block, step, Overlay.TalkDialogPanel.ActiveInTree)))
        {
            return;
        }

        if (block is UserGuildEmun.Level2 or UserGuildEmun.Level6)
        {
            Check(block, step, Overlay.TalkDialogPanel.ActiveInTree);
            CheckTargetsInSight(game, block, step);
        }

        CheckListeners(block, step);
        CheckFittingWords(game, block, step, Overlay.TalkDialogPanel.ActiveInTree);
    }

    /// <summary>
    /// The words of the fitting lessons name the ship that the device went on, the one that the hand led to, so the lance's
    /// lesson neither promises it to another ship nor repeats the gun's lesson word for word.
    /// </summary>
    private void CheckFittingWords(Session game, UserGuildEmun block, int step, bool isTalking)
    {
        var said = Overlay.TalkDialogLabel.PlainText;
        if ((block, step, isTalking) == (UserGuildEmun.Shipyard2, 1, true))
        {
            _lanceWords = said;
        }

        if ((step, isTalking) != (FittedStep, true) || block is not (UserGuildEmun.Shipyard1 or UserGuildEmun.Shipyard2))
        {
            return;
        }

        var fitted = game.TextOf(FittedShipName);
        Verify(said.Contains(fitted, StringComparison.Ordinal), $"the words after the fitting name the {fitted}, which took the device: \"{said}\"");
        if (block == UserGuildEmun.Shipyard2)
        {
            Verify(_lanceWords?.Contains(fitted, StringComparison.Ordinal) == true, $"the lance is promised to the {fitted}, which takes it: \"{_lanceWords}\"");
            Verify(_fittedWords.GetValueOrDefault(UserGuildEmun.Shipyard1) != said, $"the lance's fitting is not told in the gun's words: \"{said}\"");
        }

        _fittedWords[block] = said;
    }

    /// <summary>The ships that a step's words or hand point at stand on the screen, clear of its edges and panels.</summary>
    private void CheckTargetsInSight(Session game, UserGuildEmun block, int step)
    {
        List<Core> targets = (block, step) switch
        {
            (_, 1) => game.Enemies.FindAll(enemy => enemy.IsLiving()),
            (UserGuildEmun.Level6, 6) => game.Fleet.FindAll(ship => ship.IsLiving() && ship.HasTactic(SkillType.TacticalBeam)),
            _ => [],
        };

        var inset = new Vector2(Screen.Height * TargetInset);
        foreach (var ship in targets)
        {
            var point = game.PointOf(ship);
            var cover = BattlePanels.FirstOrDefault(panel =>
                game.IsShown(panel) && EventCamera.ScreenAreaOf(game.Widget(panel)) is { } area && area.Contains(point));
            if (Overlay.TalkDialogPanel.ActiveInTree && EventCamera.ScreenAreaOf(Overlay.TalkDialogPanel) is { } talk && talk.Contains(point))
            {
                cover = "the officer's dialog";
            }

            Verify(point == Vector2.Clamp(point, inset, Screen.Size - inset) && cover is null,
                $"{ship.Node.Name} at {point} stands well inside the screen and under no panel{(cover is null ? "" : $", not under {cover}")}");
        }
    }

    private void CheckListeners(UserGuildEmun block, int step)
    {
        var (shipyard, team) = (ShipyardGuide.Instance.eventDispatcher, TeammateGuide.Instance.eventDispatcher);
        if (ArmedEvents.GetValueOrDefault((block, step)) is { } events)
        {
            // The team lesson's exit is the team screen's own; every other event of these lessons comes from its source.
            foreach (var name in events)
            {
                var source = block == UserGuildEmun.Team && (step < 11 || name == TeammateGuide.EVENT_ON_RETURN_BUTTON_CLICK) ? team : shipyard;
                Verify(source.ContainEventListener(name), $"the lesson waits for \"{name}\" from the step that armed it");
            }
        }

        if ((block, step) == (UserGuildEmun.Repair, 6))
        {
            Verify(shipyard.ContainEventListener(ShipyardGuide.EVENT_REFRESH_REPAIR_BUTTON) == (PlayerData.Instance.repairQueueCount == 2),
                $"the cells are watched for a rebuild only with two ships in the docks, not {PlayerData.Instance.repairQueueCount}");
        }

        // A lesson that has run through leaves nothing listening.
        if (block is UserGuildEmun.Level2 or UserGuildEmun.Level3 or UserGuildEmun.Level4 && step == 0)
        {
            Verify(shipyard.TheRouter.Count == 0 && team.TheRouter.Count == 0,
                $"the last lesson left listeners for {string.Join(", ", shipyard.TheRouter.Keys.Concat(team.TheRouter.Keys))}");
        }
    }

    protected override void CheckOutcome(Session game)
    {
        base.CheckOutcome(game);
        game.Check(_faults.Count == 0, string.Join("; ", _faults));
    }

    private void Verify(bool condition, string what)
    {
        if (!condition)
        {
            _faults.Add($"{Director.Position}: {what}");
        }
    }

    private void Check(UserGuildEmun block, int step, bool isTalking)
    {
        switch (step, isTalking)
        {
            case (1, false):
                var way = Overlay.dragTarget - Overlay.dragOrigin;
                var angle = MathF.Acos(way.Normalized.X) * Maths.RadToDeg;
                Verify(MathF.Abs(Maths.DeltaAngle(Overlay.Arrow.Node.EulerAngles.Z, angle - 180)) < AngleTolerance, "the arrow is turned by its angle less 180°");
                Verify(IsCovered(block: false, mask: false) && FightTime.timeScale == 0, $"the target is given in a battle that waits for its start: block {Overlay.Block.Active}, mask {Overlay.Mask.Active}, scale {FightTime.timeScale}");
                break;
            case (2, false):
                Verify(IsCovered(block: block == UserGuildEmun.Level6, mask: true), "the start is asked for with the block that the lesson sets");
                Verify(Find(StartButton).Layer == LayerManager.guildLayer, "the start button is lifted");
                break;
            case (3, false) when block == UserGuildEmun.Level2:
                Verify(IsCovered(block: false, mask: false) && FightTime.timeScale == 1, "the battle is the player's after the start");
                break;
            case (5 or 6, true):
                Verify(IsCovered(block: true, mask: false) && FightTime.timeScale == 0, "a dialog pause blocks without dimming");
                break;
            case (7, false) when block == UserGuildEmun.Level6:
                Verify(IsCovered(block: false, mask: true), "the beam step dims without blocking");
                foreach (var button in Find(SkillGrid).Children)
                {
                    var isBeam = button.Name.Contains($"tp{SkillType.TacticalBeam}", StringComparison.Ordinal);
                    Verify(isBeam ? button.Layer == LayerManager.guildLayer && button.Get<Panel>() is { Depth: LiftedDepth } : button.Get<HitArea>() is { Enabled: false },
                        $"{button.Name} is {(isBeam ? "lifted" : "dead to the touch")}");
                }

                break;
            case (8, false) when block == UserGuildEmun.Level6:
                foreach (var button in Find(SkillGrid).Children)
                {
                    Verify(button.Layer == LayerManager.uiLayer && button.Get<HitArea>() is { Enabled: true }, $"{button.Name} is back and alive");
                }

                break;
        }
    }
}
