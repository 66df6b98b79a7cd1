namespace Velkaris.Game.Tools;

/// <summary>Fans a release of the test bench out into test volleys, and hands them its effects.</summary>
public sealed class TestVirtualSkill : VirtualSkill, ITestSkill
{
    [Transient]
    public TestEffects Effects { get; set; }

    protected override SkillResourcer CreateResourcer() => new TestSkillResourcer(this);

    protected override SkillFactory.SkillDef DescribeVolley() => Inherit(SkillFactory.CreateDef<TestCombinationSkill>());

    protected override AbstractSkill CreateVolley(SkillFactory.SkillDef def) => TestSkillManager.Create(def, Effects);

    protected override IEnumerable<Wait> onLoadResource()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.For(base.onLoadResource());
    }
}
