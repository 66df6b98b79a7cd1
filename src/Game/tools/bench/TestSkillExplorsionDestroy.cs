namespace Velkaris.Game.Tools;

/// <summary>Destroys its object after a while; for effects that must not linger on the test bench.</summary>
public sealed class TestSkillExplorsionDestroy : Behaviour
{
    /// <summary>Seconds to live.</summary>
    public float t = 3;

    protected override void OnStart() => Node.Destroy(t);
}
