namespace Velkaris.Game.Tools;

/// <summary>An obstacle that shows the test bench's effects.</summary>
public sealed class TestObstacleSkill : ObstacleSkill, ITestSkill
{
    [Transient]
    public TestEffects Effects { get; set; }

    protected override SkillResourcer CreateResourcer() => new TestSkillResourcer(this);
}
