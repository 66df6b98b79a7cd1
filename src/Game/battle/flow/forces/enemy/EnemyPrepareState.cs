namespace Velkaris.Game.Battle;

/// <summary>The enemy waits while the player deploys.</summary>
public sealed class EnemyPrepareState : FSMState<EnemyManager, GameState>
{
    public override GameState StateID => GameState.Prepare;
}
