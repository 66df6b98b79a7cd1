namespace Velkaris.Game.Battle;

/// <summary>The battle is over: the opposing ships stop thinking.</summary>
public sealed class PVPCancelState : FSMState<PVPManager, GameState>
{
    public override GameState StateID => GameState.Cancel;

    public override void Enter(PVPManager owner)
    {
        foreach (var ship in owner.GetArmy())
        {
            ship.OrNull()?.Enabled = false;
        }
    }
}
