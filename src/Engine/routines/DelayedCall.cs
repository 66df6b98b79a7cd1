namespace Velkaris.Engine;

/// <summary>A call of a behaviour's operation, by name, after some scaled time. It outlives deactivation.</summary>
internal sealed class DelayedCall
{
    private static readonly Roster<DelayedCall> Pending = new(static call => ref call._seat);

    private readonly Behaviour _owner;
    private readonly string _operation;
    private readonly float _period;
    private int _seat;
    private double _due;

    private DelayedCall(Behaviour owner, string operation, float delay, float period)
    {
        (_owner, _operation, _period) = (owner, operation, period);
        _due = Time.Exact + delay;
    }

    public static void Schedule(Behaviour owner, string operation, float delay, float period) =>
        Pending.Set(new DelayedCall(owner, operation, delay, period), true);

    /// <summary>Counts the pending calls of one operation, or of all, and cancels them if asked.</summary>
    public static int Sweep(Behaviour owner, string? operation, bool cancel)
    {
        var count = 0;
        foreach (var call in Pending)
        {
            if (call._owner == owner && (operation is null || call._operation == operation))
            {
                count++;
                Pending.Set(call, !cancel);
            }
        }

        return count;
    }

    public static void RunDue()
    {
        foreach (var call in Pending)
        {
            if (call._owner.IsGone)
            {
                Pending.Set(call, false);
            }
            else if (call._due <= Time.Exact)
            {
                call.Run();
            }
        }
    }

    private void Run()
    {
        // After a skip of time a repeating call runs once, not once for every period missed.
        _due = _due + _period > Time.Exact ? _due + _period : Time.Exact + _period;
        Pending.Set(this, _period > 0);
        if (!Operations.TryCall(_owner, _operation))
        {
            Log.Error($"{_owner} has no operation \"{_operation}\" to call.");
            Pending.Set(this, false);
        }
    }
}
