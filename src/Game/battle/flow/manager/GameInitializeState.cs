namespace Velkaris.Game.Battle;

/// <summary>The forces spawn their ships, while the loading screen is still up.</summary>
public sealed class GameInitializeState : FSMState<GameManager, GameState>
{
    public override GameState StateID => GameState.Initialize;

    public override void Enter(GameManager owner) => owner.GetBattleManager().ForEach(force => force.Initialize());
}
