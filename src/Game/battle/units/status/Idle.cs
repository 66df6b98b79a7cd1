/*
 * Switches movement, device production and engines off on entry and on again when left. Exit sets
 * both flags to true whatever they were before, and leaves the HUD hidden.
 */
namespace Velkaris.Game.Battle;

/// <summary>Nobody steers: engines dark, guns not charging, HUD hidden.</summary>
public sealed class Idle : FSMState<Core, ShipStatus>
{
    public override ShipStatus StateID => ShipStatus.Idle;

    public override void Enter(Core owner)
    {
        owner.Device.CanProduceCommonDevice = false;
        owner.Properties.canMove = false;
        owner.ActiveSpaceshipHUD(false);
        owner.Engine.ShutDown();
    }

    public override void Exit(Core owner)
    {
        owner.Properties.canMove = true;
        owner.Device.CanProduceCommonDevice = true;
        owner.Engine.Launch();
    }
}
