namespace Velkaris.Engine;

/// <summary>A load that completes at the start of a frame, a fixed number of frames on, so that runs repeat exactly.</summary>
public class AsyncLoad
{
    private const int Frames = 2;
    private const float ProgressWhenHeld = 0.9f;

    private static readonly Roster<AsyncLoad> Pending = new(static load => ref load._seat);

    private int _seat;
    private readonly Func<object?> _load;
    private int _age;

    internal AsyncLoad(Func<object?> load)
    {
        _load = load;
        Pending.Set(this, true);
    }

    public bool IsDone { get; private set; }

    /// <summary>While false, the load stops just short of done, at a progress of 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress => IsDone ? 1 : ProgressWhenHeld * Math.Min(_age, Frames) / Frames;

    private protected object? Result { get; private set; }

    internal static void AdvanceAll()
    {
        foreach (var load in Pending)
        {
            if (++load._age >= Frames && load.AllowActivation)
            {
                Pending.Set(load, false);
                load.Result = load._load();
                load.IsDone = true;
            }
        }
    }

    internal static void CancelAll()
    {
        foreach (var load in Pending)
        {
            Pending.Set(load, false);
        }
    }
}

/// <summary>The asynchronous load of a resource.</summary>
public sealed class AsyncLoad<T> : AsyncLoad where T : class
{
    internal AsyncLoad(Func<T?> load)
        : base(load)
    {
    }

    /// <summary>Null until done, and when there is no such resource.</summary>
    public T? Asset => (T?)Result;
}
