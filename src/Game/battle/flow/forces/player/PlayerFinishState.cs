namespace Velkaris.Game.Battle;

/// <summary>The fleet retreats. The battle ends when every ship has warped out or been lost.</summary>
public sealed class PlayerFinishState : FSMState<PlayerManager, GameState>
{
    public override GameState StateID => GameState.Finish;

    public override void Enter(PlayerManager owner)
    {
        AssistRendererManager.Instance.DisplayActiving(false, null);
        AssistRendererManager.Instance.DisplaySighting(false, null);
        GameProxy.Instance.LogicRequestFocusSpaceship(null);
        PathRendererManager.Instance.HideAll();

        // A ship that has already warped out runs no more frames, and would never come back to rest.
        foreach (var ship in owner.GetArmy().Where(ship => ship.IsAlive() && ship.Node.Active && !ship.IsInState(ShipStatus.JumpOut)))
        {
            ship.ChangeState(ShipStatus.RunAway);
        }
    }

    public override void Execute(PlayerManager owner)
    {
        if (owner.GetArmy().TrueForAll(static ship => !ship.IsAlive() || ship.IsInState(ShipStatus.Idle)))
        {
            owner.GM.ChangeState(GameState.Cancel);
        }
    }
}
