namespace Velkaris.Game.Battle;

/// <summary>Circles the target at top speed, on the side that the bow already points to.</summary>
public sealed class MobilityWithHeadPattern : TargetMotionState
{
    public override MotionPattern StateID => MotionPattern.MobilityWithHead;

    protected override void Steer(EngineController engine, Vector3 position, Node target)
    {
        var direction = OrbitDirection(target.Position - position, engine.Node.Forward);
        RaceTo(engine, target.Position + direction * engine.MotionData.aroundDistance);
    }
}
