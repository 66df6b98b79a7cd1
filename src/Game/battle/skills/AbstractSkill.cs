namespace Velkaris.Game.Battle;

/// <summary>Anything that a device emits: a shot, a beam, a shield, a volley. Made by <see cref="SkillFactory"/>, never pooled.</summary>
public abstract partial class AbstractSkill : Behaviour
{
    /// <summary>The skin around a volume, as a share of its size, that estimated hit points allow for.</summary>
    protected const float ContactOffset = 0.01f;

    protected Vector3 m_correct;
    protected BufferProperties m_buffProps;
    protected Node? m_owner;
    protected Core? m_ownerCore;
    protected UAVCore? m_ownerUavCore;
    protected Node? m_releaser;
    protected Node? m_target;
    protected int m_life;
    protected float m_cardinal;
    protected Skill m_skill = null!;
    protected SkillResourcer m_resourcer = null!;
    protected SkillChecker m_checker = null!;

    /// <summary>Whether the skill moves and ages; off while it charges.</summary>
    protected bool isUpdateTrajectory;

    /// <summary>Hit distances are measured from here.</summary>
    protected Vector3 originPoint;

    protected Volume? mainCollider;

    /// <summary>Whether the masks also decide which other skills it affects.</summary>
    protected bool useUnitValid = true;

    public Node CacheTransform => Node;
    public int Life => m_life;
    public Skill Data => m_skill;
    public Node? Owner => m_owner;
    public Core? OwnerCore => m_ownerCore;
    public UAVCore? OwnerUAVCore => m_ownerUavCore;
    public Node? Releaser => m_releaser;
    public Node? TargetGo => m_target;

    /// <summary>This skill's share of the device's damage.</summary>
    public float Cardinal => m_cardinal;

    /// <summary>The owner's buffs as they were at release.</summary>
    public BufferProperties BuffProps => m_buffProps;

    /// <summary>The offset from the releaser that its volley gave it.</summary>
    public Vector3 Correct
    {
        get => m_correct;
        set => m_correct = value;
    }

    /// <summary>It has ended, and only waits for the end of the frame to be destroyed.</summary>
    public bool IsEnded { get; private set; }

    protected float DistanceFlown => Vector3.Distance(Node.Position, originPoint);

    /// <summary>Overrides call this first. The load routine's first step runs inside it.</summary>
    public virtual void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, in BufferProperties bufferProps)
    {
        (m_skill, m_owner, m_releaser, m_target, m_buffProps) = (skill, owner, releaser, target, bufferProps);
        m_ownerCore = owner.IsShip() ? owner.Get<Core>() : null;
        m_ownerUavCore = owner.IsUav() ? owner.Get<UAVCore>() : null;
        m_life = Math.Max(skill.life, 0);
        isUpdateTrajectory = true;
        originPoint = owner.IsAlive() ? owner.Position : Node.Position;
        m_cardinal = 1;
        m_resourcer = CreateResourcer();
        m_checker = SkillChecker.Shared;
        StartRoutine(onLoadResource());
    }

    public virtual void OnEnterTrigger(Volume volume)
    {
    }

    public virtual void OnExitTrigger(Volume volume)
    {
    }

    /// <summary>Another skill touched this one. The same touch can be reported twice.</summary>
    public virtual void OnByTrigger(AbstractSkill skill, Volume volume)
    {
    }

    /// <summary>Ends the skill, once, however often it is asked.</summary>
    public void OnDestroyTrigger()
    {
        if (TryBeginEnd())
        {
            OnEnd();
            SkillFactory.Recycle(this);
        }
    }

    public virtual void ApplyDamage(int damage)
    {
        m_life -= damage;
        if (m_life < 0)
        {
            OnDestroyTrigger();
        }
    }

    public void ApplyEffect(BufferData[]? bufferDatas) => BufferTrigger.ApplyBuffer(Node, null, bufferDatas);

    protected virtual SkillResourcer CreateResourcer() => new(this);

    protected virtual IEnumerable<Wait> onLoadResource()
    {
        yield return Wait.NextFrame;
    }

    /// <summary>Shows the skill's end and hands its visuals back.</summary>
    protected virtual void OnEnd()
    {
        PlayEffect(m_skill.destroyEffect, Node.Position);
        UnloadVisuals(muzzleDelay: 0);
    }

    /// <summary>One frame of a bound skill that has not ended.</summary>
    protected virtual void OnStep()
    {
    }

    protected sealed override void OnUpdate()
    {
        if (m_skill is not null && !IsEnded)
        {
            OnStep();
        }
    }

    /// <summary>False when the skill has ended before. Its routines stop, so that they load nothing more.</summary>
    protected bool TryBeginEnd()
    {
        if (IsEnded)
        {
            return false;
        }

        IsEnded = true;
        StopAllRoutines();
        return true;
    }
}
