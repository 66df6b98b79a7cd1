namespace Velkaris.Game.Battle;

/// <summary>A component on a pooled visual that works for whichever skill holds the visual.</summary>
public abstract class SkillComponent : Behaviour
{
    protected AbstractSkill? trigger;

    public void SetTrigger(AbstractSkill? skill) => trigger = skill;
}
