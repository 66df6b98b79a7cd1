namespace Velkaris.Game.Tools;

/// <summary>A halo that shows the test bench's effects.</summary>
public sealed class TestHaloSkill : HaloSkill, ITestSkill
{
    [Transient]
    public TestEffects Effects { get; set; }

    protected override SkillResourcer CreateResourcer() => new TestSkillResourcer(this);
}
