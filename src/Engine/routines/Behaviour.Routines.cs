namespace Velkaris.Engine;

public abstract partial class Behaviour
{
    private List<Routine>? _routines;

    /// <summary>Runs the steps at once up to their first wait. On an inactive object nothing runs.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsGone || !Node.ActiveInTree)
        {
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        routine.Resume();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine that this behaviour started from the method of that name.</summary>
    public void StopRoutine(string name)
    {
        for (var i = (_routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (_routines![i].IsNamed(name))
            {
                _routines[i].Stop();
            }
        }
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
        {
            last.Stop();
        }
    }

    public void CallLater(string operation, float delay) => DelayedCall.Schedule(this, operation, delay, period: 0);

    public void CallRepeating(string operation, float delay, float period) => DelayedCall.Schedule(this, operation, delay, period);

    /// <summary>Cancels the delayed and repeating calls of one operation, or of all.</summary>
    public void CancelCalls(string? operation = null) => DelayedCall.Sweep(this, operation, cancel: true);

    public bool IsCallPending(string? operation = null) => DelayedCall.Sweep(this, operation, cancel: false) > 0;

    internal void Forget(Routine routine) => _routines?.Remove(routine);
}
