namespace Velkaris.Game.Battle;

/// <summary>A skill that does damage: it has an aim offset, a size and a life time, and turns touches into hits.</summary>
public abstract class AttackSkill : AbstractSkill
{
    protected Vector3 targetOffset;
    protected float lifeTimer;

    /// <summary>Where it aims, in the target's own axes.</summary>
    public Vector3 TargetOffset => targetOffset;

    protected float LifeShare => Maths.Clamp01(lifeTimer / m_skill.lifeTime);

    public override void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, in BufferProperties bufferProps)
    {
        base.OnBinding(skill, owner, releaser, target, bufferProps);
        lifeTimer = 0;
        targetOffset = new Vector3(Scatter(skill.lockTargetOffseX), Scatter(skill.lockTargetOffseY), 0);
        if (skill.scalingFactor > 0)
        {
            Node.LocalScale = new Vector3(skill.scalingFactor);
        }
    }

    /// <summary>A draw from a span of this width around 0.</summary>
    internal static float Scatter(float width) => Dice.Play.Range(-width / 2, width / 2);

    protected override void OnStep()
    {
        if (isUpdateTrajectory)
        {
            Age();
        }
    }

    protected void Age()
    {
        lifeTimer += FightTime.deltaTime;
        if (lifeTimer > m_skill.lifeTime)
        {
            lifeTimer = 0;
            OnDestroyTrigger();
        }
        else
        {
            m_resourcer.PlayBulletAnimation(LifeShare);
        }
    }

    /// <summary>The speed one frame on. A skill whose top speed lies below its first one is slowing down to it.</summary>
    protected float Accelerated(float speed)
    {
        speed += m_skill.acceleration * FightTime.deltaTime;
        return m_skill.maxSpeed < m_skill.initSpeed
            ? Maths.Clamp(speed, m_skill.maxSpeed, m_skill.initSpeed)
            : Maths.Clamp(speed, 0, m_skill.maxSpeed);
    }

    /// <summary>Tells both skills of a valid touch, the other one first.</summary>
    protected bool onCheckSkill(Volume volume)
    {
        if (volume.Node.Layer != LayerManager.skillLayer || volume.Node.GetInParent<AbstractSkill>() is not { IsEnded: false } other ||
            !mainCollider.IsAlive() || !onCheckValideSkill(other))
        {
            return false;
        }

        other.OnByTrigger(this, mainCollider);
        OnByTrigger(other, volume);
        return true;
    }

    protected virtual bool onCheckSpaceship(Volume volume) =>
        ShipOf(volume) is var core && onCheckValideSpaceship(core) && onTriggerCore(core, volume);

    protected bool onCheckUAV(Volume volume) =>
        volume.Node.IsUav() && volume.Node.GetInParent<UAVCore>() is var uav && onCheckValideUav(uav) && onTriggerUAV(uav, volume);

    /// <summary>Runs all three checks, and answers whether a ship or a drone was hit.</summary>
    protected bool onCheckLogic(Volume volume)
    {
        onCheckSkill(volume);
        return onCheckSpaceship(volume) | onCheckUAV(volume);
    }

    /// <summary>A skill that cannot be shot down is used up by hitting another.</summary>
    protected virtual bool onTriggerSkill(AbstractSkill skill, Volume volume)
    {
        var counted = LogicProcess(skill, volume, Vector3.Distance(skill.Node.Position, originPoint));
        if (counted && !m_skill.destroyed)
        {
            OnDestroyTrigger();
        }

        return counted;
    }

    protected virtual bool onTriggerCore(Core core, Volume volume) => LogicProcess(core, volume, DistanceFlown);

    protected virtual bool onTriggerUAV(UAVCore uav, Volume volume) => LogicProcess(uav, volume, DistanceFlown);

    protected static Core? ShipOf(Volume volume) =>
        volume.Node.Layer == LayerManager.deviceLayer || volume.Node.Layer == LayerManager.spaceshipLayer
            ? volume.Node.GetInParent<Core>()
            : null;

    /// <summary>The hit point of something that flies into a volume.</summary>
    protected Vector3 ImpactPoint(Volume volume)
    {
        var bounds = volume.Bounds;
        return PointAheadOn(volume, bounds.ClosestPoint(Node.Position) - bounds.Size * ContactOffset);
    }

    /// <summary>Leaves a halo where it hit, if its device has one.</summary>
    protected void LeaveHalo(Vector3 position, Volume volume)
    {
        if (m_skill.NeedFireHalo())
        {
            Inherit(SkillFactory.CreateDef<HaloSkill>())
                .SetPosition(position)
                .SetForward(volume.Node.Forward with { Y = 0 })
                .SetReleaser(Node)
                .SetTarget(null)
                .Create();
        }
    }
}
