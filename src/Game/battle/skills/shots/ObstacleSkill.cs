/*
 * Moves a body straight along its own forward axis and settles what it meets. OnStep speeds it up
 * and moves it once isUpdateTrajectory is set. OnEnterTrigger ends it on a hit unless it
 * penetrates, and OnByTrigger sorts out other skills: one that stops it ends it, and others matter
 * only if its own parameters mark it as destroyed.
 */
namespace Velkaris.Game.Battle;

/// <summary>A hazard that drifts across the battle in a straight line and harms what it touches.</summary>
public class ObstacleSkill : AttackSkill
{
    private float m_speed;

    public override void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, in BufferProperties bufferProps)
    {
        base.OnBinding(skill, owner, releaser, target, bufferProps);
        m_speed = skill.initSpeed;
        Node.LocalScale = new Vector3(skill.scalingFactor);
        if (skill.destroyed)
        {
            Node.GetOrAdd<Body>();
        }
    }

    public override void OnEnterTrigger(Volume volume)
    {
        if (onCheckLogic(volume) && !m_skill.penetrate)
        {
            OnDestroyTrigger();
        }
    }

    public override void OnByTrigger(AbstractSkill skill, Volume volume)
    {
        // Beams and halos are passed over, and unlike in CannonSkill there is no IsEnemy test at
        // this point.
        if (!skill.IsAlive() || skill.Data.type.IsIntangible())
        {
            return;
        }

        if (IsStoppedBy(skill))
        {
            LogicProcess(skill, volume, DistanceFlown);
            OnDestroyTrigger();
        }
        else if (skill.Data.type != SkillType.Shield && m_skill.destroyed)
        {
            // A shield that did not stop the obstacle reaches neither branch, so the obstacle
            // drifts on through it.
            onTriggerSkill(skill, volume);
        }
    }

    protected override IEnumerable<Wait> onLoadResource() => ChargeAndFire();

    protected override void OnStep()
    {
        base.OnStep();
        MoveMuzzleFlash();
        if (isUpdateTrajectory)
        {
            m_speed = Accelerated(m_speed);
            Node.Position += Node.Forward * m_speed * FightTime.deltaTime;
        }
    }

    protected override Vector3 onGetHitPoint(Volume volume) => ImpactPoint(volume);

    protected override void onHit(Vector3 hitPoint, Volume volume)
    {
        PlayEffect(m_skill.hitEffect, hitPoint);
        LeaveHalo(Node.Position, volume);
    }
}
