namespace Velkaris.Engine;

/// <summary>A part of a scene object. An exception in any of its steps is logged and stops nothing else.</summary>
public abstract class Component : IMortal
{
    private bool _isDying;

    private enum Step
    {
        Create,
        Enable,
        Disable,
        Destroy,
    }

    /// <summary>The object that carries it; not yet set in a constructor.</summary>
    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLiveness();
        }
    } = true;

    /// <summary>Enabled and on an active object.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Whether the creation step has begun.</summary>
    public bool IsCreated { get; private set; }

    public bool IsGone { get; private set; }

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void Destroy(float delay = 0) => Graveyard.Schedule(this, delay);

    /// <summary>Removes this component alone, inside the call. Prefer <see cref="Destroy"/>.</summary>
    public void DestroyNow()
    {
        if (!_isDying)
        {
            RunDestructionStep();
            Node.Remove(this);
            MarkGone();
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    internal void Attach(Node node) => Node = node;

    /// <summary>Brings the component in line with its switches. Safe to call again from inside any step.</summary>
    internal void RefreshLiveness()
    {
        if (Node is null)
        {
            return;
        }

        if (!IsCreated && Node.ActiveInTree && !_isDying)
        {
            IsCreated = true;
            Run(Step.Create);
        }

        var live = Enabled && Node.ActiveInTree && !_isDying;
        if (live != IsLive)
        {
            IsLive = live;
            Enlist(live);
            Run(live ? Step.Enable : Step.Disable);
        }
    }

    internal void RunDestructionStep()
    {
        if (_isDying)
        {
            return;
        }

        _isDying = true;
        RefreshLiveness();
        if (IsCreated)
        {
            Run(Step.Destroy);
        }
    }

    internal virtual void MarkGone() => IsGone = _isDying = true;

    internal void NotifyReparented() => OnReparented();

    /// <summary>Joins or leaves the engine's lists of live components.</summary>
    internal virtual void Enlist(bool live)
    {
    }

    /// <summary>Runs once, when the object is first active, after the template's fields are set; also when disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only if the creation step did.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The object or one of its ancestors has a new parent.</summary>
    protected virtual void OnReparented()
    {
    }

    private void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Create: OnCreate(); break;
                case Step.Enable: OnEnable(); break;
                case Step.Disable: OnDisable(); break;
                case Step.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
