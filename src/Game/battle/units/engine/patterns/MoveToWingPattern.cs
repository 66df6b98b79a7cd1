namespace Velkaris.Game.Battle;

/// <summary>Races for a station off the target's right wing.</summary>
public sealed class MoveToWingPattern : TargetMotionState
{
    public override MotionPattern StateID => MotionPattern.MoveToWing;

    protected override void Steer(EngineController engine, Vector3 position, Node target) =>
        RaceTo(engine, target.Position + RightOf(target.Forward) * engine.MotionData.keepDistance);
}
