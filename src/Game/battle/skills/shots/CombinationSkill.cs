namespace Velkaris.Game.Battle;

/// <summary>A volley: follows its muzzle and fires its shots one after another, with lead, strafe and spread.</summary>
public class CombinationSkill : SpecialSkill
{
    /// <summary>A crossing ship gets a lead from this speed on.</summary>
    public const float MIN_TARGET_SPEED = 10;

    /// <summary>A target crosses when its heading is within this many degrees of square to the shot.</summary>
    public const float MIN_TARGET_ANGULE = 15;

    private const float LongestInterval = 100;

    /// <summary>The aim of the next shot, before strafe and spread.</summary>
    public Vector3 CalcShootDir()
    {
        var dir = Node.Forward;
        if (!m_target.IsAlive())
        {
            return dir;
        }

        if (m_skill.shootDirection == 0)
        {
            dir = (m_target.TransformPoint(new Vector3(m_correct.Z, m_correct.Y, -m_correct.X)) - Node.Position).Normalized;
        }

        var heading = m_target.Forward;
        var isFast = m_target.IsUav() || (m_target.IsShip() && m_target.Get<Core>()?.Engine.currSpeed >= MIN_TARGET_SPEED);
        if (!isFast || MathF.Abs(Maths.Angle(dir, heading) - 90) > MIN_TARGET_ANGULE)
        {
            return dir;
        }

        var lead = Vector3.Cross(Node.Forward, heading).Y > 0
            ? m_skill.rightShootDirectionDeviationValue
            : m_skill.leftShootDirectionDeviationValue;
        return Quaternion.Euler(0, lead, 0) * dir;
    }

    protected virtual SkillFactory.SkillDef DescribeShot() => Inherit(SkillFactory.CreateDef(m_skill.type));

    /// <summary>Lets a subclass see each shot that the volley makes.</summary>
    protected virtual AbstractSkill CreateShot(SkillFactory.SkillDef def) => def.Create();

    protected override IEnumerable<Wait> onLoadResource()
    {
        yield return Wait.EndOfFrame;
        FollowReleaser();
        var strafe = new Strafe(m_skill);
        for (var shot = 0; shot < m_skill.perShootNumber; shot++)
        {
            var dir = CalcShootDir();
            dir = Quaternion.Euler(0, strafe.NextYaw(), 0) * dir;
            var yaw = AttackSkill.Scatter(m_skill.perMultiRandomRangeX);
            dir = Quaternion.Euler(AttackSkill.Scatter(m_skill.perMultiRandomRangeY), yaw, 0) * dir;
            CreateShot(DescribeShot().SetForward(dir).SetSkill(m_skill.Clone())).Correct = m_correct;

            var interval = m_skill.cycleGenerationTime + Dice.Play.Range(0, m_skill.randomGenerationTime);
            yield return Wait.Seconds(Maths.Clamp(interval, 0, LongestInterval));
        }

        OnDestroyTrigger();
    }
}
