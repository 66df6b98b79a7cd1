namespace Velkaris.Game.Tools;

/// <summary>A shield that shows the test bench's effects.</summary>
public sealed class TestShieldSkill : ShieldSkill, ITestSkill
{
    [Transient]
    public TestEffects Effects { get; set; }

    protected override SkillResourcer CreateResourcer() => new TestSkillResourcer(this);
}
