namespace Velkaris.Game.UI;

/// <summary>Sets a flag at the ends of a run, at the wrap of a loop or at the turns of a ping-pong.</summary>
public sealed class TweenBool : TweenParameter<bool>
{
    private const double JustAfterWrap = 0.1;
    private const double JustBeforeWrap = 0.9;

    private float mLatedFactor;
    private TweenDirection mLatedDirection = TweenDirection.Forward;

    protected override void LerpValue(float factor)
    {
        var turned = Direction != mLatedDirection;
        var (writesFrom, writesTo) = Style switch
        {
            TweenStyle.Once => (factor == 0, factor == 1),
            TweenStyle.Loop => (factor == 0 || (factor < JustAfterWrap && mLatedFactor > JustBeforeWrap), false),
            TweenStyle.PingPong => (factor == 0 || (turned && Direction == TweenDirection.Reverse), factor == 1 || turned),
            _ => (false, false),
        };
        (mLatedFactor, mLatedDirection) = (factor, Direction);
        if (writesFrom || writesTo)
        {
            value = writesFrom ? from : to;
        }
    }
}
