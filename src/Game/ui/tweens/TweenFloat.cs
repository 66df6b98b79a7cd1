namespace Velkaris.Game.UI;

/// <summary>Tweens a float member. An overshooting curve takes it beyond its ends.</summary>
public sealed class TweenFloat : TweenParameter<float>
{
    protected override void LerpValue(float factor) => value = (1 - factor) * from + factor * to;
}
