namespace Velkaris.Game.Battle;

/// <summary>The fleet is spawned and formed up.</summary>
public sealed class PlayerInitializeState : FSMState<PlayerManager, GameState>
{
    public override GameState StateID => GameState.Initialize;

    public override void Enter(PlayerManager owner) => owner.OnSpawnArmy(TagUtility.Player, ShipStatus.Idle);
}
