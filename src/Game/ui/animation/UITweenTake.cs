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
    private Action? _onFinish;

    // What this take has added to the delays of the nested group's takes, given back before it is set up again, so
    // that a group set up twice does not wait twice as long.
    private (float Forward, float Reverse) _handedDown;

    public enum ePlayType
    {
        AnimGroup,
        Tweens,
    }

    public bool isPlaying => mTweenChild.OrNull()?.isPlaying ?? false;

    public bool IsActive => go.IsAlive() && go.Active;

    public void Init(int iForwardGroup, int iReverseGroup, Action iOnFinish)
    {
        Release();
        var nested = go?.Get<UIAnimationGroup>();
        var namesItself = nested?.tweenTakes.Exists(take => take?.go == go) ?? false;
        isIncludeChild &= !namesItself;
        if (nested is null || namesItself || playType == ePlayType.Tweens)
        {
            var tweeners = new UITweenChild();
            tweeners.Init(go, iForwardGroup, iReverseGroup, isIncludeChild, iOnFinish);
            mTweenChild = tweeners;
            return;
        }

        // The nested group spreads its own gaps over its takes first, or they would overwrite what this adds.
        nested.Init();
        nested.onFinish.Add(iOnFinish);
        (mTweenChild, _onFinish) = (nested, iOnFinish);
        HandDown(forwardDelay, reverseDelay);
    }

    /// <summary>Gives back what the last set-up added to the tweeners or to the nested group.</summary>
    public void Release()
    {
        (mTweenChild as UITweenChild)?.Release();
        if (mTweenChild is UIAnimationGroup nested)
        {
            HandDown(-_handedDown.Forward, -_handedDown.Reverse);
            nested.onFinish.Remove(_onFinish!);
        }

        (mTweenChild, _onFinish) = (null, null);
    }

    /// <summary>A nested group is played as it stands: the delays of this take are already in its takes.</summary>
    public void Play(bool iForward, bool iIsToggle, PlayCondition iIfDisabledOnPlay, bool iResetOnPlay)
    {
        (mTweenChild as UIAnimationGroup).OrNull()?.Play(iForward);
        (mTweenChild as UITweenChild)?.Play(iForward, iForward ? forwardDelay : reverseDelay, iIsToggle, iIfDisabledOnPlay, iResetOnPlay);
    }

    public void Pause() => mTweenChild.OrNull()?.Pause();

    public void Stop() => mTweenChild.OrNull()?.Stop();

    public void DisableWhenFinished(bool iForward, FinishCondition iDisableWhenFinished) =>
        (mTweenChild as UITweenChild)?.DisableWhenFinished(iForward, iDisableWhenFinished);

    private void Delay(float forward, float reverse)
    {
        (forwardDelay, reverseDelay) = (forwardDelay + forward, reverseDelay + reverse);
        HandDown(forward, reverse);
    }

    // A take of the nested group that plays a group of its own passes the delays on, so that they reach every depth.
    private void HandDown(float forward, float reverse)
    {
        if (mTweenChild is not UIAnimationGroup nested)
        {
            return;
        }

        _handedDown = (_handedDown.Forward + forward, _handedDown.Reverse + reverse);
        nested.tweenTakes.ForEach(take => take?.Delay(forward, reverse));
    }
}
