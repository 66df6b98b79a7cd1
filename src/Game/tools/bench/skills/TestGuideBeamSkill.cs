namespace Velkaris.Game.Tools;

/// <summary>A guided beam that shows the test bench's effects.</summary>
public sealed class TestGuideBeamSkill : GuideBeamSkill, ITestSkill
{
    [Transient]
    public TestEffects Effects { get; set; }

    protected override SkillResourcer CreateResourcer() => new TestSkillResourcer(this);
}
