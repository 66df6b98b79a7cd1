namespace Velkaris.Game.Battle;

/// <summary>A tactical beam straight out of its releaser. Its charge waits a while for the ship to face its target.</summary>
public class PulseSkill : BeamSkill
{
    /// <summary>The cosine of the angle within which the releaser counts as facing the target.</summary>
    private const float FacingCosine = 0.8f;

    /// <summary>The share of the missing reach that it gains in a second.</summary>
    private const float GrowthRate = 15;

    protected override IEnumerable<Wait> ChargeBeam()
    {
        m_ownerCore.OrNull()?.SetExtraLockTime(0);
        var patience = MathF.Max(m_skill.maxConnectTime - ChargeTime, 0);
        var (charged, waited, hasFaced) = (0f, 0f, false);
        Node? awaited = null;
        while (charged < ChargeTime || awaited is not null)
        {
            if (awaited is null)
            {
                charged += FightTime.deltaTime;
                awaited = m_ownerCore.OrNull()?.GetTarget();
            }

            if (awaited.IsAlive() && waited < patience && !hasFaced)
            {
                waited += FightTime.deltaTime;
                hasFaced = Vector3.Dot((awaited.Position - Node.Position).Normalized, Node.Forward) > FacingCosine;
            }

            awaited = waited < patience && !hasFaced ? awaited.OrNull() : null;
            m_resourcer.PlayMuzzleAnimation(charged / ChargeTime);
            yield return Wait.EndOfFrame;
        }

        m_resourcer.PlayMuzzleAnimation(1);
        m_ownerCore.OrNull()?.SetExtraLockTime(waited);
    }

    protected override bool CanGoOn() => m_ownerCore.IsLiving() && m_ownerCore.UsedTaticWeapon;

    protected override void UpdateTransform(Node releaser)
    {
        base.UpdateTransform(releaser);
        Node.Forward = releaser.Forward;
    }

    protected override void UpdateBeam() => Stretch(Maths.Lerp(beamLength.Z, m_skill.lifeTDistance, GrowthRate * FightTime.deltaTime));
}
