namespace Velkaris.Game.UI;

/// <summary>One entry of an animation group: an object, and how long it waits for its turn.</summary>
[Designer]
public sealed class UITweenTake
{
    public float forwardDelay;
    public float reverseDelay;
    public Node? go;
    public bool isIncludeChild = true;
    public ePlayType playType;

    private IUITweenChild? mTweenChild;

    public enum ePlayType
    {
        AnimGroup,
        Tweens,
    }

    public bool isPlaying => mTweenChild.OrNull()?.isPlaying ?? false;

    public bool IsActive => go.IsAlive() && go.Active;

    public void Init(int iForwardGroup, int iReverseGroup, Action iOnFinish)
    {
        (mTweenChild as UITweenChild)?.Release();
        var nested = go?.Get<UIAnimationGroup>();
        var namesItself = nested?.tweenTakes.Exists(take => take?.go == go) ?? false;
        isIncludeChild &= !namesItself;
        if (nested is null || namesItself || playType == ePlayType.Tweens)
        {
            var tweeners = new UITweenChild();
            tweeners.Init(go, iForwardGroup, iReverseGroup, isIncludeChild, iOnFinish);
            mTweenChild = tweeners;
        }
        else
        {
            nested.onFinish.Add(iOnFinish);
            mTweenChild = nested;
        }
    }

    /// <summary>The last argument is what the takes of enclosing groups add to the delay.</summary>
    public void Play(bool iForward, bool iIsToggle, PlayCondition iIfDisabledOnPlay, bool iResetOnPlay, float outerDelay = 0)
    {
        var delay = outerDelay + (iForward ? forwardDelay : reverseDelay);
        (mTweenChild as UIAnimationGroup).OrNull()?.Play(iForward, delay);
        (mTweenChild as UITweenChild)?.Play(iForward, delay, iIsToggle, iIfDisabledOnPlay, iResetOnPlay);
    }

    public void Pause() => mTweenChild.OrNull()?.Pause();

    public void Stop() => mTweenChild.OrNull()?.Stop();

    public void DisableWhenFinished(bool iForward, FinishCondition iDisableWhenFinished) =>
        (mTweenChild as UITweenChild)?.DisableWhenFinished(iForward, iDisableWhenFinished);
}
