namespace Velkaris.Game.Tools;

/// <summary>A beam that shows the test bench's effects.</summary>
public sealed class TestBeamSkill : BeamSkill, ITestSkill
{
    [Transient]
    public TestEffects Effects { get; set; }

    protected override SkillResourcer CreateResourcer() => new TestSkillResourcer(this);
}
