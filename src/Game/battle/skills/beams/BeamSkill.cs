/*
 * Binding works out the share of each cycle, then onLoadResource charges, launches and fires the
 * beam. From then on OnStep follows the releaser, ends the skill when a condition fails, and
 * otherwise lets UpdateBeam aim and stretch the ray. Subclasses change single stages by overriding
 * ChargeBeam, OnFired, CanGoOn, UpdateTransform or UpdateBeam.
 */
namespace Velkaris.Game.Battle;

/// <summary>A ray held from the muzzle to the target, which does its damage in cycles.</summary>
public partial class BeamSkill : AttackSkill
{
    /// <summary>The scale of the main volume's object; z is the reach.</summary>
    protected Vector3 beamLength = new(1, 1, 0);

    protected LineLengthController? lineCtroller;

    private ICore? _ownerUnit;
    private ICore? m_targetCore;

    public override void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, in BufferProperties bufferProps)
    {
        base.OnBinding(skill, owner, releaser, target, bufferProps);
        var cycles = Math.Max(Maths.CeilToInt(skill.lifeTime / FightDefines.LaserDamageCycle), 1);
        // One whole is split evenly over muzzles, shots and cycles. With 2 muzzles, 1 shot and a
        // life of 3.5 cycles, rounded up to 4, each share is 1/8. The floors of 1 prevent a
        // division by zero.
        m_cardinal = 1f / (Math.Max(skill.virtualMuzzleNum, 1) * Math.Max(skill.perShootNumber, 1) * cycles);
        if (skill.scalingFactor > 0)
        {
            Node.LocalScale = new Vector3(skill.scalingFactor, skill.scalingFactor, 1);
        }

        // Either core may be null; the checks in OnStep and CanGoOn then simply don't count it as
        // dead.
        _ownerUnit = owner.OrNull()?.Get<ICore>();
        m_targetCore = target.OrNull()?.Get<ICore>();
    }

    protected override IEnumerable<Wait> onLoadResource()
    {
        // Holds UpdateBeam back during the charge, while OnStep already keeps the muzzle on the
        // releaser.
        isUpdateTrajectory = false;
        yield return Wait.EndOfFrame;
        LoadMuzzleFlash(m_skill.scalingFactor);
        yield return Wait.For(ChargeBeam());
        Launch();
        // Must be found before OnFired, which sets the line's length through it.
        lineCtroller = Node.GetInChildren<LineLengthController>();
        lineCtroller?.widthScale = m_skill.scalingFactor > 0 ? m_skill.scalingFactor : 1;
        OnFired();
        yield return Wait.Seconds(m_skill.missileIgnitionTime);
        m_resourcer.LoadTrail(m_skill.trailMaterial);
        m_resourcer.UnLoadMuzzle(m_skill.muzzleEffect, 0);
    }

    protected virtual IEnumerable<Wait> ChargeBeam() => Charge();

    /// <summary>The pooled bullet still has the length that its last beam gave it.</summary>
    protected virtual void OnFired() => Stretch(0);

    protected override void OnStep()
    {
        base.OnStep();
        UpdateHitEffects();
        if (m_releaser.IsAlive())
        {
            // Comes before UpdateBeam, which aims from the position set here.
            UpdateTransform(m_releaser);
        }

        if (!m_releaser.IsAlive() || !m_owner.IsAlive() || _ownerUnit is { IsDead: true } || !CanGoOn())
        {
            OnDestroyTrigger();
        }
        else if (isUpdateTrajectory && !IsEnded)
        {
            UpdateBeam();
        }
    }

    /// <summary>
    /// UpdateBeam relies on the living target checked here, so an override that drops this check
    /// must replace UpdateBeam too.
    /// </summary>
    protected virtual bool CanGoOn() => m_target.IsAlive() && m_targetCore is not { IsDead: true };

    protected virtual void UpdateTransform(Node releaser)
    {
        originPoint = Node.Position = releaser.TransformPoint(-m_correct);
        m_resourcer.UpdateMuzzle(originPoint, releaser.Forward);
    }

    /// <summary>A target beyond the reach collapses a beam that doesn't penetrate.</summary>
    protected virtual void UpdateBeam()
    {
        var aim = m_target!.TransformPoint(targetOffset - new Vector3(m_correct.Z, m_correct.Y, -m_correct.X)) - Node.Position;
        // With a reach of 100, a target at 80 gives 80 and one at 120 gives 0; a penetrating beam
        // gets 100 in both cases.
        Stretch(m_skill.penetrate ? m_skill.lifeTDistance : aim.Length() < m_skill.lifeTDistance ? aim.Length() : 0);
        Node.Forward = aim;
    }

    /// <summary>Gives the volume its reach. The drawn line stops earlier where something blocks it.</summary>
    protected void Stretch(float reach)
    {
        beamLength.Z = reach;
        mainCollider.OrNull()?.Node.LocalScale = beamLength;
        // With a reach of 80 and a blocker met at 30, the volume stays 80 long and only the line
        // shrinks to 30.
        var distance = blockCollider.IsAlive() ? Vector3.Distance(Node.Position, onGetHitPoint(blockCollider)) : reach;
        lineCtroller.OrNull()?.length = distance;
    }

    protected override void OnEnd()
    {
        foreach (var hit in beamHits)
        {
            m_resourcer.UnLoadAtPoint(m_skill.hitEffect, hit.hitObject, 0);
        }

        beamHits.Clear();
        UnloadVisuals(muzzleDelay: 0);
    }
}
