namespace Velkaris.Game.Battle;

/// <summary>The ship warps out of the battle. It stays in its army, idle and inactive.</summary>
public sealed class JumpOut : JumpState
{
    public override ShipStatus StateID => ShipStatus.JumpOut;

    protected override float DissolveDirection => 1;

    protected override float FinalDissolve => 1;

    protected override ShipStatus NextStatus => ShipStatus.Idle;

    public override void Enter(Core owner)
    {
        owner.Properties.isWeaponFire = false;
        owner.Properties.canMove = false;
        owner.Engine.OnImmobility(force: true);
        owner.Hightlight.OrNull()?.FlashingOff();
        base.Enter(owner);
    }

    public override void Exit(Core owner)
    {
        base.Exit(owner);
        owner.UsedTaticWeapon = true;
        owner.Node.Active = false;
    }
}
