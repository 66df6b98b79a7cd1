namespace Velkaris.Game.Battle;

/// <summary>A skill without visuals or volumes that only makes other skills.</summary>
public abstract class SpecialSkill : AbstractSkill
{
    protected override void OnEnd()
    {
    }

    protected override void OnStep() => FollowReleaser();

    protected void FollowReleaser()
    {
        if (m_releaser.IsAlive() && m_owner.IsAlive())
        {
            Node.Position = m_releaser.TransformPoint(m_correct);
            Node.Forward = m_releaser.Forward;
        }
    }
}
