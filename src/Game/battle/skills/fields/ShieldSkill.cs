/*
 * Holds a bubble on its owner until its time runs out or the owner no longer keeps it up.
 * OnBinding sizes it, onLoadResource launches it without contact reports, and OnStep ages it and
 * follows the owner once isUpdateTrajectory is set. Attacks such as CannonSkill and EMPSkill deal
 * with it in their own OnByTrigger.
 */
namespace Velkaris.Game.Battle;

/// <summary>A bubble around a ship or drone. It is passive: each attack decides by the shield's mask whether it is stopped.</summary>
public class ShieldSkill : AbstractSkill
{
    /// <summary>Its diameter over its ship's radius.</summary>
    private const float scale = 2.5f;

    private float lifeTimer;

    public override void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, in BufferProperties bufferProps)
    {
        base.OnBinding(skill, owner, releaser, target, bufferProps);
        if ((m_ownerCore ?? m_ownerUavCore?.Owner) is { } ship)
        {
            Node.LocalScale = new Vector3(ship.GetMaxRadius() * scale);
        }

        Node.GetOrAdd<Body>();
    }

    protected override IEnumerable<Wait> onLoadResource()
    {
        isUpdateTrajectory = false;
        yield return Wait.EndOfFrame;
        LoadMuzzleFlash();
        FollowOwner();
        Launch(reportsContacts: false);
        yield return Wait.For(Ignite());
    }

    protected override void OnStep()
    {
        MoveMuzzleFlash();
        if (!isUpdateTrajectory)
        {
            return;
        }

        lifeTimer += FightTime.deltaTime;
        // A living ship must keep UsedTaticWeapon set. Without one, a living drone is enough, and
        // with neither the shield ends.
        var isHeldUp = m_ownerCore.IsAlive() ? m_ownerCore.UsedTaticWeapon : m_ownerUavCore.IsAlive();
        if (lifeTimer > m_skill.lifeTime || !isHeldUp)
        {
            OnDestroyTrigger();
            return;
        }

        m_resourcer.PlayBulletAnimation(Maths.Clamp01(lifeTimer / m_skill.lifeTime));
        FollowOwner();
    }

    protected override Vector3 onGetHitPoint(Volume volume)
    {
        var bounds = volume.Bounds;
        var ahead = Vector3.Distance(volume.Node.Position, Node.Position) - ContactOffset * bounds.Extents.Length();
        // Averages the nearest point of the bounds with a point straight ahead: for a shield at
        // the origin facing along Z, (10, 0, 48) and (0, 0, 50) give (5, 0, 49).
        var estimate = (bounds.ClosestPoint(Node.Position) + Node.Position + Node.Forward * ahead) / 2;
        return PointAheadOn(volume, OntoForwardLine(estimate, volume));
    }

    protected override void onHit(Vector3 hitPoint, Volume volume) => PlayEffect(m_skill.hitEffect, hitPoint);

    private void FollowOwner() => Node.Position = m_owner.OrNull()?.Position ?? Node.Position;
}
