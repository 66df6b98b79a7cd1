namespace Velkaris.Game.Tools;

/// <summary>A shot that shows the test bench's effects.</summary>
public sealed class TestCannonSkill : CannonSkill, ITestSkill
{
    [Transient]
    public TestEffects Effects { get; set; }

    protected override SkillResourcer CreateResourcer() => new TestSkillResourcer(this);
}
