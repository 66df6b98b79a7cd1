namespace Velkaris.Game.UI;

/// <summary>Sits on the root of every screen and window, and plays its way in and out.</summary>
public sealed class SceneController : Behaviour
{
    public UIAnimationGroup? OnEnterOrExitAnimationGroup;
    public List<UIAnimationGroup> AniList = [];
    public Action? OnEnterAnimEvent;
    public Action? OnExitAnimEvent;

    [Transient]
    public bool isFinish;

    /// <summary>The UI name that this root stands for.</summary>
    public string Statues { get; set; } = "";

    public IEnumerable<Wait> OnEnterAnimation()
    {
        isFinish = false;
        if (OnEnterOrExitAnimationGroup is { } group)
        {
            group.PlayForward();
            OnEnterAnimEvent?.Invoke();
            yield return Wait.For(UntilFinished(group));
        }
    }

    public IEnumerable<Wait> OnExitAnimation()
    {
        isFinish = false;
        if (OnEnterOrExitAnimationGroup is { } group)
        {
            group.PlayReverse();
            OnExitAnimEvent?.Invoke();
            yield return Wait.For(UntilFinished(group));
        }

        yield return Wait.NextFrame;
    }

    /// <summary>Plays a further group, or turns it round if it is playing.</summary>
    public void PlayeAnimationIndex(int index, bool isForward)
    {
        if (AniList.ElementAtOrDefault(index) is { isPlaying: true } playing)
        {
            playing.Toggle();
        }
        else
        {
            ToEnforcePlayAnimationIndex(index, isForward);
        }
    }

    public void ToEnforcePlayAnimationIndex(int index, bool isForward) => AniList.ElementAtOrDefault(index)?.Play(isForward);

    public void PlayFinish() => isFinish = true;

    protected override void OnCreate() => OnEnterOrExitAnimationGroup?.onFinish.Add(PlayFinish);

    protected override void OnDestroy() => OnEnterOrExitAnimationGroup?.onFinish.Remove(PlayFinish);

    // A root that is hidden or destroyed on the way would keep its caller waiting for ever.
    private IEnumerable<Wait> UntilFinished(UIAnimationGroup group)
    {
        while (!isFinish && group.IsLive)
        {
            yield return Wait.EndOfFrame;
        }
    }
}
