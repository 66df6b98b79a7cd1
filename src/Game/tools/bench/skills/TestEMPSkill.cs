namespace Velkaris.Game.Tools;

/// <summary>An EMP wave that shows the test bench's effects.</summary>
public sealed class TestEMPSkill : EMPSkill, ITestSkill
{
    [Transient]
    public TestEffects Effects { get; set; }

    protected override SkillResourcer CreateResourcer() => new TestSkillResourcer(this);
}
