/*
 * Gives the opposing ships their AI order once, on entry, and does nothing in the frames after.
 */
namespace Velkaris.Game.Battle;

/// <summary>The opposing fleet fights.</summary>
public sealed class PVPPlayingState : FSMState<PVPManager, GameState>
{
    public override GameState StateID => GameState.Playing;

    public override void Enter(PVPManager owner) => owner.Order(ShipStatus.AI);
}
