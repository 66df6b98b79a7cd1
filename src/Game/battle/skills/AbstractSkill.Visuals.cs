namespace Velkaris.Game.Battle;

// The steps from which the kinds of skill put their load routines together.
public abstract partial class AbstractSkill
{
    // The charge ends just short of the connect time, which the device's cooldown includes.
    private const float ChargeShare = 0.98f;

    private static readonly List<Volume> FoundVolumes = [];

    protected float ChargeTime => m_skill.connectTime * ChargeShare;

    /// <summary>Where the muzzle flash stands on the releaser.</summary>
    protected virtual Vector3 MuzzlePoint(Node releaser) => releaser.Position + m_correct;

    /// <summary>False when the releaser is gone.</summary>
    protected bool LoadMuzzleFlash(float scale = 0)
    {
        if (!m_releaser.IsAlive())
        {
            return false;
        }

        if (scale > 0)
        {
            m_resourcer.LoadMuzzle(m_skill.muzzleEffect, MuzzlePoint(m_releaser), m_releaser.Forward, new Vector3(scale));
        }
        else
        {
            m_resourcer.LoadMuzzle(m_skill.muzzleEffect, MuzzlePoint(m_releaser), m_releaser.Forward);
        }

        return true;
    }

    protected void MoveMuzzleFlash()
    {
        if (m_releaser.IsAlive())
        {
            m_resourcer.UpdateMuzzle(MuzzlePoint(m_releaser), m_releaser.Forward);
        }
    }

    protected IEnumerable<Wait> Charge()
    {
        for (var elapsed = 0f; elapsed < ChargeTime;)
        {
            elapsed += FightTime.deltaTime;
            m_resourcer.PlayMuzzleAnimation(elapsed / ChargeTime);
            yield return Wait.EndOfFrame;
        }

        m_resourcer.PlayMuzzleAnimation(1);
    }

    /// <summary>A shot's start: the muzzle flash charges, the bullet leaves, and its trail lights.</summary>
    protected IEnumerable<Wait> ChargeAndFire()
    {
        isUpdateTrajectory = false;
        yield return Wait.EndOfFrame;
        if (LoadMuzzleFlash())
        {
            yield return Wait.For(Charge());
        }

        Launch();
        yield return Wait.For(Ignite());
    }

    /// <summary>Loads the bullet and sets the skill going. The bullet's last volume becomes the main one.</summary>
    protected void Launch(bool reportsContacts = true)
    {
        m_resourcer.LoadBullet(m_skill.bulletMaterial);
        Node.CollectInChildren(FoundVolumes);
        foreach (var volume in FoundVolumes)
        {
            SkillCollider.Get(volume.Node)?.SetTrigger(reportsContacts ? this : null);
            mainCollider = volume;
        }

        FoundVolumes.Clear();
        isUpdateTrajectory = true;
    }

    /// <summary>Lights the trail after the ignition time, then lets the muzzle flash burn out.</summary>
    protected IEnumerable<Wait> Ignite()
    {
        yield return Wait.Seconds(m_skill.missileIgnitionTime);
        m_resourcer.LoadTrail(m_skill.trailMaterial);
        var flash = m_resourcer.GetMuzzleDuration();
        yield return Wait.Seconds(flash);
        m_resourcer.UnLoadMuzzle(m_skill.muzzleEffect, flash);
    }

    /// <summary>Plays an effect at a point, facing as the skill does, and returns it to its pool when it is over.</summary>
    protected void PlayEffect(string? name, Vector3 point)
    {
        var effect = m_resourcer.LoadAtPoint(name, point, Node.Forward);
        m_resourcer.UnLoadAtPoint(name, effect, m_resourcer.GetAtDuration(effect));
    }

    protected void UnloadVisuals(float muzzleDelay)
    {
        m_resourcer.UnLoadBullet(m_skill.bulletMaterial);
        m_resourcer.UnLoadTrail(m_skill.trailMaterial);
        m_resourcer.UnLoadMuzzle(m_skill.muzzleEffect, muzzleDelay);
    }

    /// <summary>Describes a skill that this one makes, with the same name, camp, pose, owner, releaser, target and buffs.</summary>
    protected SkillFactory.SkillDef Inherit(SkillFactory.SkillDef def) => def
        .SetName(Node.Name)
        .SetTag(Node.Tag)
        .SetPosition(Node.Position)
        .SetForward(Node.Forward)
        .SetSkill(m_skill)
        .SetOwner(m_owner)
        .SetReleaser(m_releaser)
        .SetTarget(m_target)
        .SetBufferProps(m_buffProps);
}
