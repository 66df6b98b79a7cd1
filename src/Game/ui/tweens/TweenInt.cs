namespace Velkaris.Game.UI;

/// <summary>Tweens a whole-number member, cutting off the fraction.</summary>
public sealed class TweenInt : TweenParameter<int>
{
    protected override void LerpValue(float factor) => value = (int)Maths.Lerp(from, to, factor);
}
