/*
 * Drives a small state machine through one scripted sequence and checks the exact order of exits,
 * entries and updates. Each Recorder appends lines to the string list that the machine hands its
 * states as owner, so that list is the trace compared at the end. Exit also reads the machine
 * back, which shows that the state being left is still current while it exits.
 */
using Velkaris.Game.Battle;

namespace Velkaris.Game.Tests.Battle;

public sealed class StateMachineTests : ProvingGround
{
    [Fact]
    public void A_change_leaves_then_enters_even_the_current_state_and_an_unknown_one_changes_nothing()
    {
        List<string> calls = [];
        var machine = new FSMStateMachine<List<string>, GameState>(calls);
        var prepare = machine.RegisterState(new Recorder(GameState.Prepare, machine));
        machine.RegisterState(new Recorder(GameState.Playing, machine));
        Assert.False(machine.IsInState(GameState.Initialize));

        machine.ChangeState(GameState.Prepare);
        // Nothing precedes the first state, so this revert adds no line; the first exit and second
        // entry come from the ChangeState after it.
        machine.RevertToPreviousState();
        machine.ChangeState(GameState.Prepare);
        machine.ChangeState(GameState.Playing);
        machine.Update();
        machine.ChangeState(GameState.Cancel);

        Assert.Equal(["enter Prepare", "exit Prepare (current Prepare)", "enter Prepare", "exit Prepare (current Prepare)",
            "enter Playing", "run Playing"], calls);
        Assert.True(machine.IsInState(GameState.Playing));
        // The refused change to Cancel left the history alone too: the previous state is still
        // Prepare.
        machine.RevertToPreviousState();
        Assert.Same(prepare, machine.GetCurrentState());
        Assert.Equal(1, Errors.RemoveAll(error => error == "There is no state assiciated with that definition"));
    }

    private sealed class Recorder(GameState id, FSMStateMachine<List<string>, GameState> machine) : FSMState<List<string>, GameState>
    {
        public override GameState StateID => id;

        public override void Enter(List<string> owner) => owner.Add($"enter {id}");

        public override void Execute(List<string> owner) => owner.Add($"run {id}");

        public override void Exit(List<string> owner) => owner.Add($"exit {id} (current {machine.GetCurrentState()?.StateID})");
    }
}
