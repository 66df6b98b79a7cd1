namespace Velkaris.Game.Battle;

/// <summary>Closes on the target, then circles it.</summary>
public sealed class MobilityPattern : TargetMotionState
{
    /// <summary>The share of its around distance that a circling ship keeps at most from its target.</summary>
    public const float OuterRadius = 0.9f;

    private const float MinEnterFactor = 0.5f;
    private const float OutwardDrift = 0.01f;
    private const float InnerRadius = 0.75f;

    /// <summary>The ship has come close enough to circle.</summary>
    private bool enter;
    private float enterFactor = 1;

    /// <summary>The last point steered for while circling.</summary>
    public Vector3 refPoint;

    public override MotionPattern StateID => MotionPattern.Mobility;

    public override void Enter(EngineController owner) => ResetEnter();

    public void ResetEnter()
    {
        enter = false;
        enterFactor = Dice.Play.Range(MinEnterFactor, 1f);
    }

    protected override void Steer(EngineController engine, Vector3 position, Node target)
    {
        var around = engine.MotionData.aroundDistance;
        var toTarget = target.Position - position;
        var distance = toTarget.Length();
        if (!enter)
        {
            enter = distance < around * enterFactor;
            engine.CalcToPoint(target.Position);
            return;
        }

        var radius = MathF.Min(MathF.Max(distance + around * OutwardDrift, around * InnerRadius), around * OuterRadius);
        refPoint = target.Position + OrbitDirection(toTarget, engine.MotionData.meetDir) * radius;
        engine.CalcToPoint(refPoint);
        if (distance > around)
        {
            ResetEnter();
        }
    }
}
