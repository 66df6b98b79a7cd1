namespace Velkaris.Game.Battle;

/// <summary>A pattern that works around a target ship. Once the target is gone, the engine keeps its last heading and speed.</summary>
public abstract class TargetMotionState : MotionState
{
    private const float OrbitLead = 1 / 6f;

    public sealed override void Execute(EngineController owner)
    {
        if (owner.MotionData.target.OrNull() is { } target)
        {
            Steer(owner, owner.Node.Position, target);
        }
    }

    protected abstract void Steer(EngineController engine, Vector3 position, Node target);

    /// <summary>The level direction a right angle clockwise from the given one.</summary>
    protected static Vector3 RightOf(Vector3 direction) => Vector3.Cross(Vector3.Up, direction);

    /// <summary>The direction from the target to a point 15° round it from the ship, on the side that a heading prefers.</summary>
    protected static Vector3 OrbitDirection(Vector3 toTarget, Vector3 preferred)
    {
        var inward = toTarget.Normalized;
        var side = RightOf(inward);
        return Maths.Slerp(-inward, Vector3.Dot(preferred, side) > 0 ? side : -side, OrbitLead).Normalized;
    }

    protected static void RaceTo(EngineController engine, Vector3 refPoint) =>
        engine.CalcToPointSpeed((refPoint - engine.Node.Position) with { Y = 0 }, engine.maxSpeed);
}
