/*
 * Runs its takes as one animation, where a take drives either an object's tweeners or a nested
 * group. Init spreads the configured gaps over the takes and hands each of them OnFinish as its
 * callback; Play starts the active takes. OnFinish then runs whenever a take reports and also on
 * late updates, and it passes the end on only when no active take is still playing. Init runs on
 * creation or on the first Play, whichever comes first.
 */
namespace Velkaris.Game.UI;

/// <summary>Plays a list of takes, staggered in time, forward or in reverse, and reports once when all have ended.</summary>
public sealed class UIAnimationGroup : Behaviour, IUITweenChild
{
    public int forwardGroup;
    public int reverseGroup = 1;
    public bool isRegist;
    public string groupName = "";
    public bool resetOnPlay = true;
    public PlayCondition ifDisabledOnPlay;
    public FinishCondition disableWhenFinished;
    public List<UITweenTake?> tweenTakes = [];
    public Action? OnFinishAnimation;

    [Designer]
    private float mFixForwardDelay;

    [Designer]
    private float mFixReverseDelay;

    [Designer]
    private eDelay mDelayGap;
    private bool mIsInit;
    private bool mIsPlayed;
    private bool mCurForward = true;
    private bool _isStarting;
    private bool _isPaused;

    public enum eDelay
    {
        None,
        FixForward,
        FixReverse,
        Fix,
        FreeForward,
        FreeReverse,
        Free,
    }

    public Callbacks onFinish { get; } = new();

    public bool isPlaying { get; private set; }

    public bool curForward => mCurForward;

    public Toggle? toggle => Node.Get<Toggle>();

    public float fixForwardDelay
    {
        get => mFixForwardDelay;
        set
        {
            mFixForwardDelay = value;
            foreach (var (index, take) in Takes.Index())
            {
                take.forwardDelay = index * value;
            }
        }
    }

    /// <summary>
    /// Counts from the end, so the last take leaves first: with three takes and 0.1 the reverse
    /// delays are 0.2, 0.1 and 0.
    /// </summary>
    public float fixReverseDelay
    {
        get => mFixReverseDelay;
        set
        {
            mFixReverseDelay = value;
            foreach (var (index, take) in Takes.Reverse().Index())
            {
                take.reverseDelay = index * value;
            }
        }
    }

    /// <summary>
    /// The Fix kinds respread the stored gap for their direction, the Free kinds leave that
    /// direction's delays as set on the takes, and a direction that is not named goes to 0.
    /// FixForward with 0.2 gives forward delays of 0, 0.2, 0.4 and reverse delays of 0.
    /// </summary>
    public eDelay delayType
    {
        get => mDelayGap;
        set
        {
            if (value is eDelay.None or eDelay.FixForward or eDelay.FixReverse or eDelay.Fix or eDelay.FreeReverse)
            {
                fixForwardDelay = value is eDelay.FixForward or eDelay.Fix ? fixForwardDelay : 0;
            }

            if (value is eDelay.None or eDelay.FixForward or eDelay.FixReverse or eDelay.Fix or eDelay.FreeForward)
            {
                fixReverseDelay = value is eDelay.FixReverse or eDelay.Fix ? fixReverseDelay : 0;
            }

            mDelayGap = value;
        }
    }

    private IEnumerable<UITweenTake> Takes => tweenTakes.OfType<UITweenTake>().Where(take => take.go.IsAlive());

    public void Init()
    {
        if (mIsInit)
        {
            return;
        }

        // Set before the work, so that a call that comes back here during set-up returns at once.
        mIsInit = true;

        // A template gives the gaps; this spreads them over the takes.
        if (mDelayGap != eDelay.None)
        {
            delayType = mDelayGap;
        }

        ReInit();
        if (isRegist)
        {
            UIAnimationManager.Instance.AddUIAnimationGroup(this);
        }
    }

    /// <summary>
    /// Drops empty takes and those whose object is gone. It can be repeated, since each take gives
    /// back its earlier delays and callback before it is set up again.
    /// </summary>
    public void ReInit()
    {
        tweenTakes = [.. Takes];
        tweenTakes.ForEach(take => take?.Init(forwardGroup, reverseGroup, OnFinish));
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Toggle() => Play(toggle?.Value ?? !mCurForward);

    public void Play(bool iForward)
    {
        Init();
        // True only when a group that has played before changes direction. Tweeners that serve
        // both directions then turn round where they are instead of being reset.
        var isToggle = mIsPlayed && iForward != mCurForward;
        (isPlaying, mCurForward, mIsPlayed, _isPaused, _isStarting) = (true, iForward, true, false, true);
        foreach (var take in Takes.Where(take => take.IsActive))
        {
            take.Play(iForward, isToggle, ifDisabledOnPlay, resetOnPlay);
        }

        // While the flag is up, a take that ends at once cannot finish the group before the later
        // takes have started. The direct call afterwards ends a group in which nothing is left to
        // run.
        _isStarting = false;
        OnFinish();
    }

    public void Pause()
    {
        _isPaused = true;
        tweenTakes.ForEach(take => take?.Pause());
    }

    public void Stop()
    {
        tweenTakes.ForEach(take => take?.Stop());
        (isPlaying, mCurForward) = (false, true);
    }

    public void AddTweenTake(UITweenTake take)
    {
        if (tweenTakes.Contains(take))
        {
            return;
        }

        var index = tweenTakes.FindIndex(other => other?.go == take.go);
        if (index < 0)
        {
            tweenTakes.Add(take);
        }
        else
        {
            // The old take must restore the tweeners' delays first, because the new one records
            // the delays it finds as its base.
            tweenTakes[index]?.Release();
            tweenTakes[index] = take;
        }

        take.Init(forwardGroup, reverseGroup, OnFinish);
    }

    public bool CheckPlaying() => isPlaying = tweenTakes.Exists(static take => take is { IsActive: true, isPlaying: true });

    public void OnFinish()
    {
        // CheckPlaying also stores its result, so isPlaying is already false when the callbacks
        // run. Later reports stop here, and a callback may start the group again.
        if (_isStarting || !isPlaying || CheckPlaying())
        {
            return;
        }

        tweenTakes.ForEach(take => take?.DisableWhenFinished(mCurForward, disableWhenFinished));
        onFinish.Invoke();
        OnFinishAnimation?.Invoke();
    }

    protected override void OnCreate() => Init();

    // The last running take may be hidden, or its tweener destroyed, before it can report.
    protected override void OnLateUpdate()
    {
        // Pausing disables the tweeners, which would look like the end, so a paused group is not
        // checked.
        if (isPlaying && !_isPaused)
        {
            OnFinish();
        }
    }

    protected override void OnDestroy()
    {
        if (isRegist && groupName != "")
        {
            UIAnimationManager.Instance.RemoveUIAnimationGroup(this);
        }
    }
}
