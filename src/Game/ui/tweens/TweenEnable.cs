namespace Velkaris.Game.UI;

/// <summary>Sets a flag at once: to <c>from</c> when played forward and to <c>to</c> when played in reverse.</summary>
public sealed class TweenEnable : TweenParameter<bool>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Duration = 0;
    }

    protected override void LerpValue(float factor)
    {
        var forward = Direction == TweenDirection.Forward;
        if (factor == (forward ? 1 : 0))
        {
            value = forward ? from : to;
        }
    }
}
