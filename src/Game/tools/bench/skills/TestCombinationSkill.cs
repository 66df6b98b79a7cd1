/*
 * Fires perShootNumber shots, each a separate beam or cannon skill with this volley's effects.
 * onLoadResource gets one direction from Aim, then for each shot waits, turns that direction by
 * the strafe's yaw and a random scatter, and hands it to Shoot. After the last shot it calls
 * OnDestroyTrigger.
 */
namespace Velkaris.Game.Tools;

/// <summary>A volley of the test bench. Unlike a battle's, it aims once for all its shots and waits before each.</summary>
public sealed class TestCombinationSkill : CombinationSkill, ITestSkill
{
    /// <summary>A target further than this many degrees off the muzzle gets a deviation.</summary>
    private const float AimCone = 15;
    private const float LongestWait = 100;
    private const int AtTarget = 0;
    private const int AlongMuzzle = 1;

    [Transient]
    public TestEffects Effects { get; set; }

    protected override SkillResourcer CreateResourcer() => new TestSkillResourcer(this);

    protected override IEnumerable<Wait> onLoadResource()
    {
        // Effects is assigned after the skill is created, so no shot may be made before this wait
        // is over.
        yield return Wait.EndOfFrame;
        var aim = Aim();
        var strafe = new Strafe(m_skill);
        for (var shot = 0; shot < m_skill.perShootNumber; shot++)
        {
            var wait = m_skill.cycleGenerationTime + Dice.Play.Range(0, m_skill.randomGenerationTime);
            // A cycle of 0.2 s with a random part of 0.3 gives a wait between 0.2 and 0.5 s; the
            // clamp turns a negative sum into 0.
            yield return Wait.Seconds(Maths.Clamp(wait, 0, LongestWait));

            var direction = Quaternion.Euler(0, strafe.NextYaw(), 0) * aim;
            var yaw = AttackSkill.Scatter(m_skill.perMultiRandomRangeX);
            // Scatter is applied to this shot's direction and not to the shared aim, so it does
            // not add up over the volley.
            Shoot(Quaternion.Euler(AttackSkill.Scatter(m_skill.perMultiRandomRangeY), yaw, 0) * direction);
            yield return Wait.EndOfFrame;
        }

        OnDestroyTrigger();
    }

    private Vector3 Aim()
    {
        // With no live target, or another direction mode, the volley goes straight ahead and gets
        // no deviation.
        if (!m_target.IsAlive() || m_skill.shootDirection is not (AtTarget or AlongMuzzle))
        {
            return Node.Forward;
        }

        var atTarget = m_skill.shootDirection == AtTarget;
        var toTarget = (m_target.Position + (atTarget ? Correct : Vector3.Zero) - Node.Position).Normalized;
        var aim = atTarget ? toTarget : Node.Forward;
        // The angle is measured to the target in both modes. A target 10 degrees off leaves the
        // aim as it is; one 20 degrees off has it turned by the deviation for its side.
        if (Maths.Angle(Node.Forward, toTarget) <= AimCone)
        {
            return aim;
        }

        var deviation = Vector3.Cross(Node.Forward, m_target.Position).Y > 0
            ? m_skill.rightShootDirectionDeviationValue
            : m_skill.leftShootDirectionDeviationValue;
        return Quaternion.Euler(0, deviation, 0) * aim;
    }

    private void Shoot(Vector3 direction)
    {
        var def = m_skill.type switch
        {
            SkillType.Projectile or SkillType.Rocket => SkillFactory.CreateDef<TestCannonSkill>(),
            SkillType.Beam => SkillFactory.CreateDef<TestBeamSkill>(),
            SkillType.GuideBeam => SkillFactory.CreateDef<TestGuideBeamSkill>(),
            _ => null,
        };
        // A skill type without a test counterpart fires nothing, though the volley still waits its
        // turn.
        if (def is not null)
        {
            TestSkillManager.Create(Inherit(def).SetForward(direction).SetSkill(m_skill.Clone()), Effects).Correct = Correct;
        }
    }
}
