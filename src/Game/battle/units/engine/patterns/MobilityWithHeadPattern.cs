namespace Velkaris.Game.Battle;

/// <summary>Circles the target at top speed, on the side that the bow already points to.</summary>
public sealed class MobilityWithHeadPattern : TargetMotionState
{
    /// <summary>The last point steered for.</summary>
    public Vector3 refPoint;

    public override MotionPattern StateID => MotionPattern.MobilityWithHead;

    protected override void Steer(EngineController engine, Vector3 position, Node target)
    {
        var direction = OrbitDirection(target.Position - position, engine.Node.Forward);
        refPoint = target.Position + direction * engine.MotionData.aroundDistance;
        RaceTo(engine, refPoint);
    }
}
