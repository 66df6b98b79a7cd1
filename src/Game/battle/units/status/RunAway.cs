/*
 * Silences the ship, drops its route and steers it at a point fixed on entry, checking its speed
 * at each update until it falls below JumpSpeed. JumpOut then takes over, and its Exit allows the
 * standing tactical skills again.
 */
namespace Velkaris.Game.Battle;

/// <summary>The retreat: the ship ceases fire, brakes on its heading, and warps out once it has stopped.</summary>
public sealed class RunAway : FSMState<Core, ShipStatus>
{
    private const float ShipLengthsAhead = 100;
    private const float JumpSpeed = 0.5f;

    private Vector3 endPoint;

    public override ShipStatus StateID => ShipStatus.RunAway;

    public override void Enter(Core owner)
    {
        owner.ActiveSpaceshipHUD(false);
        owner.Properties.isWeaponFire = false;
        owner.UsedTaticWeapon = false;
        owner.ActiveWeaponHint(false);
        owner.Engine.ForceAcceandDece();
        owner.Engine.ResetPath();
        // Set once, so that the heading holds while the ship slows: a hull 8 long gets a point 800
        // ahead.
        endPoint = owner.Node.Position + owner.Node.Forward * (owner.GetBulk().Z * ShipLengthsAhead);
    }

    public override void Execute(Core owner)
    {
        owner.Engine.MoveTo(endPoint, 0);
        if (owner.Engine.currSpeed < JumpSpeed)
        {
            owner.ChangeState(ShipStatus.JumpOut);
        }
    }
}
