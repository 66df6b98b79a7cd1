namespace Velkaris.Game.Battle;

/// <summary>Brakes to a stop, holding the heading or turning to a look direction.</summary>
public sealed class ImmobilityPattern : MotionState
{
    public override MotionPattern StateID => MotionPattern.Immobility;

    public override void Execute(EngineController owner)
    {
        var order = owner.MotionData;
        if (order.isLook)
        {
            owner.CalcVelocity(order.lockDir, order.speed);
        }
        else
        {
            owner.CalcVelocitySpeedZeroAngular(order.speed);
        }
    }
}
