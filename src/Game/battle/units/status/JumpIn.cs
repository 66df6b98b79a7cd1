/*
 * Supplies the values for a warp that ends in the AI state, and puts the ship's OverlapCorrection
 * back as it was before the warp.
 */
namespace Velkaris.Game.Battle;

/// <summary>The ship warps into the battle, then its AI takes over.</summary>
public sealed class JumpIn : JumpState
{
    private bool overlapState;

    public override ShipStatus StateID => ShipStatus.JumpIn;

    protected override float DissolveDirection => -1;

    protected override float FinalDissolve => 0.001f;

    protected override ShipStatus NextStatus => ShipStatus.AI;

    public override void Enter(Core owner)
    {
        // Has to be read before base.Enter, which switches the component off.
        overlapState = owner.Node.Get<OverlapCorrection>()?.Enabled ?? false;
        base.Enter(owner);
    }

    public override void Exit(Core owner)
    {
        base.Exit(owner);
        owner.Node.Get<OverlapCorrection>()?.Enabled = overlapState;
    }
}
