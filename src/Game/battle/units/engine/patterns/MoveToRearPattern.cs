namespace Velkaris.Game.Battle;

/// <summary>Races for a station astern of the target, passing down its side while still ahead of it.</summary>
public sealed class MoveToRearPattern : TargetMotionState
{
    /// <summary>A steering record that this pattern never fills: its stations are worked out afresh each frame.</summary>
    public Vector3 refPoint;

    public override MotionPattern StateID => MotionPattern.MoveToRear;

    protected override void Steer(EngineController engine, Vector3 position, Node target)
    {
        var direction = -target.Forward;
        if (Vector3.Dot(direction, position - target.Position) < 0)
        {
            var side = RightOf(target.Forward).Normalized;
            direction = Vector3.Dot(side, engine.Node.Forward) < 0 ? -side : side;
        }

        RaceTo(engine, target.Position + direction * engine.MotionData.keepDistance);
    }
}
