namespace Velkaris.Game.Battle;

/// <summary>The ship acts on its own.</summary>
public sealed class AIPattern : FSMState<Core, ShipStatus>
{
    public override ShipStatus StateID => ShipStatus.AI;

    public override void Enter(Core owner)
    {
        owner.Device.CanProduceCommonDevice = true;
        owner.ActiveSpaceshipHUD(true);
    }

    public override void Execute(Core owner)
    {
        owner.Engine.OnImmobility(owner.IsDead);
        if (!owner.IsDead)
        {
            owner.Device.AutoUpdateWeaponController();
            owner.Radar.Check(owner.Device.GetMaxRadarRadius());
            owner.Engine.RefreshProperties(owner.Properties);
        }
    }

    public override void Exit(Core owner)
    {
        owner.Device.CanProduceCommonDevice = false;
        owner.Engine.OnImmobility(false);
    }
}
