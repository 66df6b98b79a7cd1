/*
 * Entering starts the opposing fleet's spawn routine, with its ships in Idle, provided that the
 * battle record is marked as PVP.
 */
namespace Velkaris.Game.Battle;

/// <summary>The opposing fleet is spawned.</summary>
public sealed class PVPInitializeState : FSMState<PVPManager, GameState>
{
    public override GameState StateID => GameState.Initialize;

    public override void Enter(PVPManager owner)
    {
        if (GameProxy.Instance.Record.isPVP)
        {
            owner.OnSpawnArmy(TagUtility.Enemy, ShipStatus.Idle);
        }
    }
}
