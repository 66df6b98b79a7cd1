namespace Velkaris.Game.Battle;

/// <summary>The steering of a guided shot or beam: a limited number of fresh aims, each followed by a limited turn.</summary>
public struct Guidance(Skill skill, Vector3 forward)
{
    private float m_guideTimer = skill.guideStartTime;
    private Vector3 m_guideDir = forward;
    private float m_guideAngle;
    private float m_guideSpeed;

    /// <summary>Steers for one frame, counting the aims down in the skill's own parameters.</summary>
    /// <param name="aimPoint">A point in the target's axes.</param>
    public void Steer(Node node, Node? target, Vector3 aimPoint)
    {
        if (skill.guideTime < 0)
        {
            return;
        }

        m_guideTimer -= FightTime.deltaTime;
        if (m_guideTimer < 0)
        {
            m_guideTimer = skill.guideInterval;
            m_guideDir = target is null ? node.Forward : (target.TransformPoint(aimPoint) - node.Position).Normalized;
            skill.guideTime--;
            m_guideAngle = 0;
            m_guideSpeed = Maths.Angle(node.Forward, m_guideDir) is > 0 and var angle ? skill.cornerTime / angle : 0;
        }

        if (m_guideAngle < skill.maxAngle)
        {
            var step = m_guideSpeed * FightTime.deltaTime;
            m_guideAngle += step;
            node.Forward = Maths.Slerp(node.Forward, m_guideDir, step);
        }
    }
}
