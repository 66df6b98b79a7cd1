/*
 * Runs a warp on a timer, while the subclass supplies its direction, its final hull value and the
 * status that follows. Enter quiets the ship and, if a plane template exists, opens the plane and
 * collects the hull's renderers; Execute advances the dissolve and the slide; Exit sets the final
 * value and removes the plane. Timer, renderers and plane belong to one warp, so an override of
 * Enter or Exit has to call the base method.
 */
namespace Velkaris.Game.Battle;

/// <summary>A warp in either direction: the ship slides one length through a plane of light while its hull forms or fades.</summary>
public abstract class JumpState : FSMState<Core, ShipStatus>
{
    private const float PlaneDistance = 0.45f;
    private const float PlaneSize = 1.5f;
    private const float FirstDissolve = 0.01f;

    private readonly List<MeshRenderer> meshRenderers = [];
    private Node? resObject;
    private Animator? resAnimator;
    private float timer;

    /// <summary>The sign of the hull's dissolve value: -1 while it forms, 1 while it fades.</summary>
    protected abstract float DissolveDirection { get; }

    protected abstract float FinalDissolve { get; }

    protected abstract ShipStatus NextStatus { get; }

    public override void Enter(Core owner)
    {
        owner.ActiveSpaceshipHUD(false);
        owner.Device.CanProduceCommonDevice = false;
        owner.Decal.ActiveRruise(false);
        owner.Node.Get<OverlapCorrection>()?.Enabled = false;
        timer = 0;

        var template = owner.IsEnemy() ? FightDefines.OutGamePlane : FightDefines.InGamePlane;
        // Without a template the renderer list stays empty and SetDissolve does nothing, but the
        // timer and the slide still run.
        if (template.IsAlive())
        {
            OpenPlane(owner, template);
            BeginDissolve(owner);
        }
    }

    public override void Execute(Core owner)
    {
        timer += FightTime.deltaTime;
        var duration = FightDefines.JumperAnimationTime;
        // This also covers a duration of zero: the first Execute ends the warp before the
        // divisions below are reached.
        if (owner.IsDead || timer >= duration)
        {
            owner.ChangeState(owner.IsDead ? ShipStatus.Idle : NextStatus);
            return;
        }

        var progress = timer / duration;
        // A quarter of the way through, the amount is 0.01 + 0.25 = 0.26, negated while the hull
        // forms; the cap holds it at 1 near the end.
        SetDissolve(DissolveDirection * MathF.Min(FirstDissolve + progress, 1));
        resAnimator.OrNull()?.SetFloat("Ghost", progress);
        // The steps add up to about one hull length over the whole duration, whatever the frame
        // rate.
        owner.Node.Position += owner.Node.Forward * (FightTime.deltaTime * owner.GetBulk().Z / duration);
    }

    public override void Exit(Core owner)
    {
        // Has to come before the list is cleared, or no renderer would get the final value.
        SetDissolve(FinalDissolve);
        meshRenderers.Clear();
        owner.Decal.ActiveRruise(true);
        owner.Device.CanProduceCommonDevice = true;
        resObject.OrNull()?.Destroy();
    }

    private void OpenPlane(Core ship, Node template)
    {
        var length = ship.GetBulk().Z;
        resObject = template.Clone();
        resObject.Position = ship.Node.Position + ship.Node.Forward * (length * PlaneDistance);
        resObject.Rotation = Quaternion.LookRotation(ship.Node.Forward);
        resObject.LocalScale = new Vector3(length * PlaneSize);
        resObject.Active = true;
        resAnimator = resObject.GetInChildren<Animator>();
    }

    private void BeginDissolve(Core ship)
    {
        foreach (var renderer in ship.Node.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Node.Layer == LayerManager.deviceLayer || renderer.Node.Layer == LayerManager.uavLayer)
            {
                renderer.Material?.SetFloat(ShipMaterials.DamageAmount, ship.Properties.LifeShare);
                meshRenderers.Add(renderer);
            }
        }

        SetDissolve(DissolveDirection * FirstDissolve);
    }

    private void SetDissolve(float amount)
    {
        foreach (var renderer in meshRenderers)
        {
            renderer.OrNull()?.Material?.SetFloat(ShipMaterials.DisintegrateAmount, amount);
        }
    }
}
