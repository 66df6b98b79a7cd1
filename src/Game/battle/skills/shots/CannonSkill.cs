/*
 * Flies one shot from its muzzle to a hit, a shield or the end of its range, then blasts what is
 * near. OnStep steers and moves it, OnEnterTrigger handles what it runs into, and OnByTrigger
 * handles other skills, shields above all. A direct hit ends it through onExplosionTrigger, while
 * OnEnd covers the other endings; both lead to Explosion and, if rangeOfAction is above 0, to
 * Blast. hitGo and protectSkill are shared by flight and blast, and CanHit reads both to decide
 * who may still be struck.
 */
namespace Velkaris.Game.Battle;

/// <summary>One shell or missile: it charges, flies straight or guided, and explodes on a hit or in the air.</summary>
public class CannonSkill : AttackSkill
{
    /// <summary>Seconds after which a penetrating shot may strike the same thing again.</summary>
    private const float HitMemory = 1;

    private static readonly int allMask = LayerManager.spaceShipLayerMask | LayerManager.uavLayerMask | LayerManager.skillLayerMask;

    /// <summary>
    /// Steer changes the struct's own timer and turn, so this field cannot be readonly: each call
    /// would then work on a copy.
    /// </summary>
    private Guidance _guidance;
    private float m_speed;
    private ICore? targetCore;
    /// <summary>
    /// Holds just the latest thing struck, so striking a second one makes the first a possible
    /// target again.
    /// </summary>
    private Node? hitGo;

    /// <summary>The shields that absorbed it, whose owners its blast spares.</summary>
    private List<AbstractSkill>? protectSkill;

    private bool isProcessing;
    private float damageCoolingTime;

    /// <summary>Its range is measured from here.</summary>
    private Vector3 lastReleaserPos;

    public override void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, in BufferProperties bufferProps)
    {
        base.OnBinding(skill, owner, releaser, target, bufferProps);
        // The share of one shot in the whole release: 3 shots from each of 2 virtual muzzles give
        // 1/6. Counts below 1 are taken as 1, which keeps the divisor above zero.
        m_cardinal = 1f / (Math.Max(skill.perShootNumber, 1) * Math.Max(skill.virtualMuzzleNum, 1));
        _guidance = new Guidance(skill, Node.Forward);
        m_speed = skill.initSpeed;
        targetCore = target.OrNull()?.Get<ICore>();
        lastReleaserPos = Node.Position;
        if (skill.destroyed)
        {
            Node.GetOrAdd<Body>();
        }
    }

    public override void OnEnterTrigger(Volume volume)
    {
        if (isProcessing)
        {
            return;
        }

        // Contacts that arrive while this one is still being handled are dropped, so one impact
        // cannot start a second inside itself.
        isProcessing = true;
        if (onCheckSkill(volume))
        {
            hitGo = volume.Node;
        }

        var hasStruck = onCheckSpaceship(volume);
        if (onCheckUAV(volume))
        {
            (hitGo, hasStruck) = (volume.Node, true);
        }

        if (hasStruck && !m_skill.penetrate)
        {
            onExplosionTrigger();
        }

        isProcessing = false;
    }

    public override void OnByTrigger(AbstractSkill skill, Volume volume)
    {
        if (!this.IsEnemy(skill) || skill.Data.type.IsIntangible() || skill.Data.type == SkillType.Obstacle)
        {
            return;
        }

        if (skill.Data.type != SkillType.Shield)
        {
            onTriggerSkill(skill, volume);
        }
        else if (IsStoppedBy(skill) && !(protectSkill ??= []).Contains(skill))
        {
            // The shield must be listed before the shot ends, because the blast asks CanHit
            // whether the shield's owner is spared.
            protectSkill.Add(skill);
            LogicProcess(skill, volume, DistanceFlown);
            OnDestroyTrigger();
        }
    }

    protected override Vector3 MuzzlePoint(Node releaser) => releaser.TransformPoint(m_correct);

    protected override IEnumerable<Wait> onLoadResource() => ChargeAndFire();

    protected override void OnStep()
    {
        base.OnStep();
        MoveMuzzleFlash();
        // The range is measured from where the releaser is now, or from its last known place once
        // it is gone.
        lastReleaserPos = m_releaser.OrNull()?.Position ?? lastReleaserPos;
        damageCoolingTime += FightTime.deltaTime;
        if (damageCoolingTime > HitMemory)
        {
            (hitGo, damageCoolingTime) = (null, 0);
        }

        if (!isUpdateTrajectory)
        {
            return;
        }

        if (Vector3.Distance(Node.Position, lastReleaserPos) > m_skill.lifeTDistance)
        {
            OnDestroyTrigger();
        }

        m_speed = Accelerated(m_speed);
        // A dead or missing target is passed as null, so the next fresh aim is the current heading
        // and the shot flies straight on.
        _guidance.Steer(Node, targetCore is { IsDead: true } ? null : m_target.OrNull(), targetOffset + m_correct);
        Node.Position += Node.Forward * m_speed * FightTime.deltaTime;
    }

    protected override void OnEnd() => Explosion(m_skill.airExplosion);

    protected override bool onCheckSpaceship(Volume volume)
    {
        if (ShipOf(volume) is not { } core || !CanHit(core.Node) || !base.onCheckSpaceship(volume))
        {
            return false;
        }

        // Stores the ship's own node rather than the touched volume's, so contacts with its other
        // parts are turned away by CanHit.
        hitGo = core.Node;
        return true;
    }

    protected override Vector3 onGetHitPoint(Volume volume) => ImpactPoint(volume);

    protected override void onHit(Vector3 hitPoint, Volume volume)
    {
        PlayEffect(m_skill.hitEffect, hitPoint);
        LeaveHalo(Node.Position, volume);
    }

    private bool CanHit(Node go)
    {
        for (var i = 0; i < protectSkill?.Count; i++)
        {
            // A shield spares its owner only while it is alive. With no list yet, the loop
            // condition is false and the loop is skipped.
            if (protectSkill[i].IsAlive() && protectSkill[i].Owner == go)
            {
                return false;
            }
        }

        return go != hitGo;
    }

    private void onExplosionTrigger()
    {
        // Goes on only if the ending has not begun already, so the explosion and the recycling
        // happen once.
        if (TryBeginEnd())
        {
            Explosion(m_skill.destroyEffect);
            SkillFactory.Recycle(this);
        }
    }

    private void Explosion(string? effect)
    {
        PlayEffect(effect, Node.Position);
        UnloadVisuals(m_resourcer.GetMuzzleDuration());
        if (m_skill.rangeOfAction > 0)
        {
            Blast();
        }
    }

    // Skills first, so that a shield in the blast is known before the ship behind it.
    private void Blast()
    {
        useUnitValid = false;
        // Copied because onCheckSpaceship overwrites hitGo for each ship struck in the second
        // pass; without the copy, the thing hit directly could then be struck again by the blast.
        var struck = hitGo;
        using var volumes = m_checker.OnColliderCheck(Node.Position, m_skill.rangeOfAction, allMask);
        foreach (var volume in volumes)
        {
            if (CanHit(volume.Node))
            {
                onCheckSkill(volume);
            }
        }

        foreach (var volume in volumes)
        {
            if (volume.Node != struck && CanHit(volume.Node))
            {
                onCheckSpaceship(volume);
                onCheckUAV(volume);
            }
        }

        useUnitValid = true;
    }
}
