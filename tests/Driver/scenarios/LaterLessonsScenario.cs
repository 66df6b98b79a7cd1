using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Guide;

namespace Velkaris.Driver;

/// <summary>The whole tutorial, with what the second and the last guided battles show and allow checked at each step.</summary>
public sealed class LaterLessonsScenario : TutorialScenario
{
    private const string SkillGrid = "ui1007p_Fight/Panel1/UI_Fight/UI_Skill/UI_Grid";
    private const string StartButton = "ui1007p_Fight/Panel/BTN_Start";
    private const int LiftedDepth = 10;
    private const float AngleTolerance = 0.5f;

    // A dialog step moves on to the next step as it shows its text, so a step is known by its number and whether a text stands.
    private readonly HashSet<(UserGuildEmun Block, int Step, bool IsTalking)> _checked = [];
    private readonly List<string> _faults = [];

    private static UserGuildController Overlay => Director.Overlay!;

    private static Node Find(string path) => Director.Node.Parent!.Find(path)!;

    private static bool IsCovered(bool block, bool mask) => Overlay.Node.Active && Overlay.Block.Active == block && Overlay.Mask.Active == mask;

    protected override void Meddle(Session game)
    {
        var (block, step) = Director.Position;
        if (block is UserGuildEmun.Level2 or UserGuildEmun.Level6 && Overlay is not null && _checked.Add((block, step, Overlay.TalkDialogPanel.ActiveInTree)))
        {
            Check(block, step, Overlay.TalkDialogPanel.ActiveInTree);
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
