namespace Velkaris.Game.Battle;

/// <summary>The battle is over: the enemy stands down, though a ship in warp finishes it.</summary>
public sealed class EnemyCancelState : FSMState<EnemyManager, GameState>
{
    public override GameState StateID => GameState.Cancel;

    public override void Enter(EnemyManager owner)
    {
        foreach (var ship in owner.GetArmy())
        {
            if (ship.IsAlive() && (ship.IsInState(ShipStatus.AI) || ship.IsInState(ShipStatus.Custom)))
            {
                ship.ChangeState(ShipStatus.Idle);
            }
        }
    }
}
