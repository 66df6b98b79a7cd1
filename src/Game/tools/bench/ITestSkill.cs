namespace Velkaris.Game.Tools;

/// <summary>A skill of the test bench. It loads nothing before the end of its first frame, by when it has its effects.</summary>
public interface ITestSkill
{
    TestEffects Effects { get; set; }
}
