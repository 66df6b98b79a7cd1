/*
 * Registers the pattern objects and then enters Immobility, in that order because a state has to
 * be known before it is entered. The engine builds the machine in its constructor, so a pattern is
 * active before Initialize runs.
 */
namespace Velkaris.Game.Battle;

/// <summary>An engine's state machine, holding one of each motion pattern.</summary>
public sealed class MotionMachine : FSMStateMachine<EngineController, MotionPattern>
{
    public MotionMachine(EngineController engine) : base(engine)
    {
        RegisterState(new ImmobilityPattern());
        RegisterState(new MoveToPointPattern());
        RegisterState(new MobilityPattern());
        RegisterState(new MobilityWithHeadPattern());
        RegisterState(new MoveToRearPattern());
        RegisterState(new MoveToWingPattern());
        RegisterState(new KeepDistancePattern());
        RegisterState(new DivePattern());
        ChangeState(MotionPattern.Immobility);
    }

    public MotionState? CurrentMotion => GetCurrentState() as MotionState;
}
