namespace Velkaris.Game.Battle;

/// <summary>Passes the contacts of a visual's volume on to its skill, until that has ended.</summary>
public sealed class SkillCollider : SkillComponent
{
    private AbstractSkill? Listener => trigger is { IsGone: false, IsEnded: false } ? trigger : null;

    public static SkillCollider? Get(Node? go) => go.OrNull()?.GetOrAdd<SkillCollider>();

    protected override void OnTriggerEnter(Volume other) => Listener?.OnEnterTrigger(other);

    protected override void OnTriggerExit(Volume other) => Listener?.OnExitTrigger(other);
}
