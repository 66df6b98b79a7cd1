namespace Velkaris.Game.Battle;

/// <summary>The opposing fleet waits while the player deploys.</summary>
public sealed class PVPPrepareState : FSMState<PVPManager, GameState>
{
    public override GameState StateID => GameState.Prepare;
}
