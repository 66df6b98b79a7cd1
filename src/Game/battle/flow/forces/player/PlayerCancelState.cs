/*
 * Clears the attackable flag of the fleet's ships on entry and sends them to Idle. Leaving sets
 * the flag to true again, which also happens when the manager is destroyed, as that changes to no
 * state.
 */
namespace Velkaris.Game.Battle;

/// <summary>The battle is over: the fleet rests, and no buff reaches it.</summary>
public sealed class PlayerCancelState : FSMState<PlayerManager, GameState>
{
    public override GameState StateID => GameState.Cancel;

    public override void Enter(PlayerManager owner)
    {
        SetAttackable(owner, false);
        owner.Order(ShipStatus.Idle);
    }

    public override void Exit(PlayerManager owner) => SetAttackable(owner, true);

    private static void SetAttackable(PlayerManager fleet, bool attackable)
    {
        foreach (var ship in fleet.GetArmy())
        {
            ship.Properties.canBeAttacked = attackable;
        }
    }
}
