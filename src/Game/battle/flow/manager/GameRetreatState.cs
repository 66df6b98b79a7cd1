namespace Velkaris.Game.Battle;

/// <summary>The player's fleet leaves the field. Its force manager ends the battle once the last ship has gone.</summary>
public sealed class GameRetreatState : FSMState<GameManager, GameState>
{
    public override GameState StateID => GameState.Finish;

    public override void Enter(GameManager owner)
    {
        owner.GetBattleManager().ForEach(force => force.FinishBattle());
        GameProxy.Instance.LogicRequestHideMainView();
    }
}
