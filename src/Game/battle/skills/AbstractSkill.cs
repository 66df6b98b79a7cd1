namespace Velkaris.Game.Battle;

/// <summary>A skill object in flight.</summary>
public abstract class AbstractSkill : Behaviour
{
    [Transient]
    public Skill Data { get; private set; } = null!;

    [Transient]
    public int Life { get; private set; }

    public virtual void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, BufferProperties bufferProps)
    {
        Data = skill;
        Life = Math.Max(skill.life, 0);
        Node.Destroy(skill.lifeTime);
    }

    public virtual void ApplyDamage(int damage) => Life -= damage;

    public void ApplyEffect(BufferData[]? bufferDatas) => BufferTrigger.ApplyBuffer(Node, null, bufferDatas);
}
