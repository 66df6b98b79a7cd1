namespace Velkaris.Engine;

/// <summary>Work that is resumed across frames. It dies when its object is deactivated or its behaviour destroyed.</summary>
public sealed class Routine
{
    // Ten frames of 0.1 s must count as a second despite rounding.
    private const double TimeSlack = 1e-5;

    private static readonly Roster<Routine> Running = new(static routine => ref routine._seat);

    private readonly Behaviour _owner;
    private readonly Type _iterator;
    private int _seat;
    private IEnumerator<Wait> _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private int _waitFrame;
    private double _due;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps)
    {
        _owner = owner;
        _iterator = steps.GetType();
        _steps = steps.GetEnumerator();
        Running.Set(this, true);
    }

    /// <summary>Finished, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        Running.Set(this, false);
        _owner.Forget(this);
    }

    internal static void ResumeAfterUpdates() => ResumeReady(atEndOfFrame: false);

    internal static void ResumeAtEndOfFrame() => ResumeReady(atEndOfFrame: true);

    /// <summary>The compiler puts an iterator method's name between angle brackets in the name of its class.</summary>
    internal bool IsNamed(string name) => _iterator.Name.Contains($"<{name}>", StringComparison.Ordinal);

    /// <summary>Runs up to the next wait.</summary>
    internal void Resume()
    {
        try
        {
            while (!IsDone && !Step())
            {
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, _owner);
            Stop();
        }
    }

    private static void ResumeReady(bool atEndOfFrame)
    {
        foreach (var routine in Running)
        {
            if (routine.IsReady(atEndOfFrame))
            {
                routine.Resume();
            }
        }
    }

    private bool IsReady(bool atEndOfFrame) => _wait.Kind switch
    {
        Wait.Until.Done => _wait.Target is Routine { IsDone: true } or AsyncLoad { IsDone: true },
        Wait.Until.EndOfFrame => atEndOfFrame,
        _ when atEndOfFrame || Time.Frame == _waitFrame => false,
        Wait.Until.ScaledTime => Time.Exact + TimeSlack >= _due,
        Wait.Until.RealTime => Time.ExactReal + TimeSlack >= _due,
        _ => true,
    };

    /// <summary>True when the routine now has to wait.</summary>
    private bool Step()
    {
        if (!_steps.MoveNext())
        {
            if (_callers is { Count: > 0 })
            {
                _steps = _callers.Pop();
            }
            else
            {
                Stop();
            }

            return false;
        }

        _wait = _steps.Current;
        if (_wait.Target is IEnumerable<Wait> nested)
        {
            (_callers ??= new()).Push(_steps);
            _steps = nested.GetEnumerator();
            return false;
        }

        _waitFrame = Time.Frame;
        _due = _wait.Duration + (_wait.Kind == Wait.Until.RealTime ? Time.ExactReal : Time.Exact);
        return _wait.Target is not Routine { IsDone: true };
    }
}
