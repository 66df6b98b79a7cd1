using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velkaris.Engine;

/// <summary>A component that the frame loop calls. Behaviours are called in the order in which they became live.</summary>
public abstract partial class Behaviour : Component
{
    private static readonly Dictionary<Type, Callbacks> HandledByType = [];
    private static readonly Queue<Behaviour> Starting = [];
    private static readonly (Callbacks Callback, Roster<Behaviour> Members)[] Phases =
    [
        (Callbacks.FixedUpdate, new(static behaviour => ref behaviour._seats[0])),
        (Callbacks.Update, new(static behaviour => ref behaviour._seats[1])),
        (Callbacks.LateUpdate, new(static behaviour => ref behaviour._seats[2])),
        (Callbacks.DebugPanel, new(static behaviour => ref behaviour._seats[3])),
    ];

    private PhaseSeats _seats;
    private bool _hasStarted;

    protected Behaviour()
    {
        if (!HandledByType.TryGetValue(GetType(), out var handled))
        {
            HandledByType[GetType()] = handled = FindOverrides(GetType());
        }

        Handled = handled;
    }

    internal Callbacks Handled { get; }

    /// <summary>Starts those that are due, then calls one per-frame callback on every live behaviour that has it.</summary>
    internal static void RunPhase(Callbacks callback)
    {
        RunStarts();
        foreach (var phase in Phases)
        {
            if (phase.Callback != callback)
            {
                continue;
            }

            var walk = phase.Members.GetEnumerator();
            try
            {
                while (walk.MoveNext())
                {
                    // Nearly every callback works on its object's pose.
                    Prefetch.Object(walk.Ahead(Prefetch.NearDistance)?.Node, lines: 3);
                    walk.Current.Raise(callback);
                }
            }
            finally
            {
                walk.Dispose();
            }
        }
    }

    internal static void RunStarts()
    {
        while (Starting.TryDequeue(out var behaviour))
        {
            if (behaviour is { IsLive: true, _hasStarted: false })
            {
                behaviour._hasStarted = true;
                behaviour.Raise(Callbacks.Start);
            }
        }
    }

    /// <summary>Calls a callback on the live behaviours of one object.</summary>
    internal static void RaiseOn(Node node, Callbacks callback, object? argument = null)
    {
        for (var i = 0; (node.Handled & callback) != 0 && i < node.Components.Count; i++)
        {
            if (node.Components[i] is Behaviour { IsLive: true } behaviour)
            {
                behaviour.Raise(callback, argument);
            }
        }
    }

    internal void Raise(Callbacks callback, object? argument = null)
    {
        try
        {
            switch (callback)
            {
                case Callbacks.Update: OnUpdate(); break;
                case Callbacks.LateUpdate: OnLateUpdate(); break;
                case Callbacks.FixedUpdate: OnFixedUpdate(); break;
                case Callbacks.Start: OnStart(); break;
                case Callbacks.DebugPanel: OnDebugPanel(DebugPanel.Current); break;
                case Callbacks.TriggerEnter: OnTriggerEnter((Volume)argument!); break;
                case Callbacks.TriggerExit: OnTriggerExit((Volume)argument!); break;
                case Callbacks.WillDraw: OnWillDraw((Camera)argument!); break;
                case Callbacks.BecameVisible: OnBecameVisible(); break;
                case Callbacks.BecameInvisible: OnBecameInvisible(); break;
                case Callbacks.Pause: OnPause((bool)argument!); break;
                case Callbacks.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal override void Enlist(bool live)
    {
        if (live && !_hasStarted && (Handled & Callbacks.Start) != 0)
        {
            Starting.Enqueue(this);
        }

        for (var i = 0; i < Phases.Length; i++)
        {
            if ((Handled & Phases[i].Callback) != 0)
            {
                Phases[i].Members.Set(this, live);
            }
        }
    }

    internal override void MarkGone()
    {
        base.MarkGone();
        StopAllRoutines();
    }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDebugPanel(DebugPanel panel)
    {
    }

    /// <summary>Another volume began to touch a volume of this same object.</summary>
    protected virtual void OnTriggerEnter(Volume other)
    {
    }

    /// <summary>The contact ended. The other volume may be inactive or gone by now.</summary>
    protected virtual void OnTriggerExit(Volume other)
    {
    }

    /// <summary>A camera is about to draw this object's renderer. Never called without a window.</summary>
    protected virtual void OnWillDraw(Camera camera)
    {
    }

    /// <summary>This object's renderer came into the view of some camera.</summary>
    protected virtual void OnBecameVisible()
    {
    }

    protected virtual void OnBecameInvisible()
    {
    }

    /// <summary>The window lost or regained the player's attention.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    private static Callbacks FindOverrides(Type type)
    {
        var handled = Callbacks.None;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (method.DeclaringType != typeof(Behaviour) && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
            {
                handled |= Enum.Parse<Callbacks>(method.Name["On".Length..]);
            }
        }

        return handled;
    }

    /// <summary>Its place in the list of each phase.</summary>
    [InlineArray(4)]
    private struct PhaseSeats
    {
        private int _first;
    }
}
