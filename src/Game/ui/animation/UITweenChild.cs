namespace Velkaris.Game.UI;

/// <summary>The tweeners of one object, sorted into those that bring it in and those that take it out.</summary>
public sealed class UITweenChild : IUITweenChild
{
    private readonly List<Tweener> mForwardTweens = [];
    private readonly List<Tweener> mReverseTweens = [];
    private readonly Dictionary<Tweener, float> mTweenDict = [];
    private List<Tweener> mPlayingTweens = [];
    private bool mIsIncludeChild;
    private Action? _onFinish;
    private Node? _go;

    /// <summary>
    /// Whether a tweener is still to end. Under a hidden parent of the object the tweeners still count, as they run once
    /// it is shown; but one whose own part of the object was hidden on the way does not, or its screen would wait for
    /// ever on a panel that its script had put away.
    /// </summary>
    public bool isPlaying
    {
        get
        {
            foreach (var tweener in mPlayingTweens)
            {
                if (tweener.IsAlive() && tweener.Enabled && IsShownWithin(tweener.Node, _go))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Init(Node? iGO, int iForwardGroup, int iReverseGroup, bool iIsIncludeChild, Action iOnFinish)
    {
        Release();
        (mIsIncludeChild, _onFinish, _go) = (iIsIncludeChild, iOnFinish, iGO);
        foreach (var tweener in (mIsIncludeChild ? iGO?.GetAllInChildren<Tweener>() : iGO?.GetAll<Tweener>()) ?? [])
        {
            if (tweener.Group == iForwardGroup || tweener.Group == iReverseGroup)
            {
                (tweener.Group == iForwardGroup ? mForwardTweens : mReverseTweens).Add(tweener);
                tweener.Finished.Add(iOnFinish);
                mTweenDict[tweener] = tweener.Delay;
            }
        }
    }

    /// <summary>Gives the tweeners back as they were found.</summary>
    public void Release()
    {
        foreach (var (tweener, delay) in mTweenDict)
        {
            tweener.Delay = delay;
            tweener.Finished.Remove(_onFinish!);
        }

        mTweenDict.Clear();
        mForwardTweens.Clear();
        mReverseTweens.Clear();
    }

    public void Play(bool iForward, float iStartDelay, bool iIsToggle, PlayCondition iIfDisabledOnPlay, bool iResetOnPlay)
    {
        var hasOwnWayOut = mReverseTweens.Count > 0;
        var tweeners = !iForward && hasOwnWayOut ? mReverseTweens : mForwardTweens;
        Play(tweeners, iForward || hasOwnWayOut, iStartDelay, iIsToggle && !hasOwnWayOut, iIfDisabledOnPlay, iResetOnPlay);
    }

    public void Pause() => mPlayingTweens.ForEach(tweener => tweener.Enabled = false);

    public void Stop()
    {
        Pause();
        foreach (var tweener in mForwardTweens.Where(tweener => tweener.IsAlive()))
        {
            tweener.ResetToBeginning();
        }
    }

    public void DisableWhenFinished(bool iForward, FinishCondition iDisableWhenFinished)
    {
        if (iDisableWhenFinished == (iForward ? FinishCondition.AfterForward : FinishCondition.AfterReverse))
        {
            mPlayingTweens.ForEach(tweener => tweener.OrNull()?.Node.Active = false);
        }
    }

    private void Play(List<Tweener> tweeners, bool forward, float startDelay, bool isToggle, PlayCondition ifDisabled, bool reset)
    {
        mPlayingTweens = tweeners;
        foreach (var tweener in tweeners.Where(tweener => tweener.IsAlive()))
        {
            tweener.Delay = mTweenDict[tweener] + startDelay;
            tweener.Node.Active |= ifDisabled == PlayCondition.Activate;
            tweener.Play(forward);
            if (reset && !isToggle)
            {
                tweener.ResetToBeginning();
            }
        }
    }

    private static bool IsShownWithin(Node node, Node? top)
    {
        for (var part = node; part is not null; part = part.Parent)
        {
            if (!part.Active)
            {
                return false;
            }

            if (part == top)
            {
                return true;
            }
        }

        return true;
    }
}
