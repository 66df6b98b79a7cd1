namespace Velkaris.Game.Battle;

/// <summary>The fleet is deployed, and leaves no trails meanwhile.</summary>
public sealed class PlayerPrepareState : FSMState<PlayerManager, GameState>
{
    public override GameState StateID => GameState.Prepare;

    public override void Enter(PlayerManager owner) => owner.ToggleEngineTrail(false);

    public override void Exit(PlayerManager owner) => owner.ToggleEngineTrail(true);
}
