namespace Velkaris.Game.Battle;

/// <summary>A beam that starts along its muzzle and swings toward the target. Its life includes the charge, and outlasts the target's.</summary>
public class GuideBeamSkill : BeamSkill
{
    private Guidance _guidance;

    public override void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, in BufferProperties bufferProps)
    {
        base.OnBinding(skill, owner, releaser, target, bufferProps);
        _guidance = new Guidance(skill, Node.Forward);
    }

    // Its volume keeps the template's length.
    protected override void OnFired() => lineCtroller?.length = 0;

    protected override void OnStep()
    {
        Age();
        if (IsEnded || !m_releaser.IsAlive())
        {
            return;
        }

        originPoint = Node.Position = MuzzlePoint(m_releaser);
        if (isUpdateTrajectory && m_target.IsAlive())
        {
            _guidance.Steer(Node, m_target, targetOffset + m_correct);
            lineCtroller.OrNull()?.length = Vector3.Distance(Node.Position, m_target.Position);
        }
    }
}
