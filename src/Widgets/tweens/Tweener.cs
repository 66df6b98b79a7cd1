namespace Velkaris.Widgets;

/// <summary>Turns time into a factor from 0 to 1 while it is enabled, and hands that to its subclass every frame.</summary>
public abstract class Tweener : Behaviour
{
    public TweenStyle Style;
    public Ease Ease;

    /// <summary>When set, it shapes the factor in place of <see cref="Ease"/>.</summary>
    public Curve? Curve;
    public float Duration = 1;
    public float Delay;
    public int Group;
    public bool IgnoreTimeScale = true;

    /// <summary>Stays enabled after its run, to start again each time that its object is shown.</summary>
    public bool Replay;
    public Binding? OnFinished;

    private float _waited;
    private bool _isResting;

    /// <summary>Runs when a once-style run has ended, after the tweener has disabled itself.</summary>
    [Transient]
    public Callbacks Finished { get; } = new();

    [Transient]
    public TweenDirection Direction { get; private set; } = TweenDirection.Forward;

    /// <summary>The progress before easing.</summary>
    [Transient]
    public float Factor { get; private set; }

    private float End => Direction == TweenDirection.Forward ? 1 : 0;

    /// <summary>Readies the object's tweener of this class, or a new one, for one forward run.</summary>
    public static T Begin<T>(Node node, float duration)
        where T : Tweener, new()
    {
        // A tweener in a group belongs to a screen's choreography and must keep its settings.
        var tweener = node.GetAll<T>().FirstOrDefault(candidate => candidate.Group == 0) ?? node.Add<T>();
        (tweener.Style, tweener.Duration, tweener.Delay, tweener.Factor) = (TweenStyle.Once, duration, 0, 0);
        tweener.Finished.Clear();
        tweener.PlayForward();
        return tweener;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Runs in the given direction from where it stands.</summary>
    public void Play(bool forward)
    {
        Direction = forward ? TweenDirection.Forward : TweenDirection.Reverse;
        (_waited, _isResting) = (0, false);
        Enabled = true;
    }

    /// <summary>Runs in the given direction from that direction's beginning.</summary>
    public void Restart(bool forward = true)
    {
        Play(forward);
        ResetToBeginning();
    }

    public void Toggle() => Play(Direction == TweenDirection.Reverse);

    public void ResetToBeginning()
    {
        _waited = 0;
        Sample(1 - End, false);
    }

    public void Sample(float factor, bool isFinished)
    {
        Factor = Maths.Clamp01(factor);
        OnUpdate(Curve?.Evaluate(Factor) ?? Ease.Apply(Factor), isFinished);
    }

    public virtual void SetStartToCurrentValue()
    {
    }

    public virtual void SetEndToCurrentValue()
    {
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>Ends a run that takes no time inside the call that began it.</summary>
    protected void FinishIfInstant()
    {
        if (Duration <= 0)
        {
            Sample(End, true);
            Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        if (Replay)
        {
            _isResting = false;
            ResetToBeginning();
        }
    }

    protected sealed override void OnUpdate()
    {
        if (_isResting)
        {
            return;
        }

        var elapsed = IgnoreTimeScale ? Time.UnscaledDelta : Time.Delta;
        if (_waited < Delay)
        {
            _waited += elapsed;
            elapsed = _waited - Delay;
            if (elapsed < 0)
            {
                return;
            }
        }

        var factor = Duration > 0 ? Factor + (int)Direction * elapsed / Duration : End;
        if (Direction == TweenDirection.Forward ? factor < 1 : factor > 0)
        {
            Sample(factor, false);
        }
        else if (Style == TweenStyle.Loop)
        {
            Sample(factor - MathF.Floor(factor), false);
        }
        else if (Style == TweenStyle.PingPong)
        {
            var reflected = 2 * End - factor;
            Direction = (TweenDirection)(-(int)Direction);
            Sample(reflected, false);
        }
        else
        {
            Sample(End, true);
            Enabled = _isResting = Replay;
            OnFinished?.Invoke();
            Finished.Invoke();
        }
    }
}
