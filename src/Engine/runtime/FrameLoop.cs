namespace Velkaris.Engine;

/// <summary>One frame of the game, the same with and without a window.</summary>
public static class FrameLoop
{
    private static float _fixedBacklog;

    /// <summary>Raised after input is read and before any behaviour runs.</summary>
    public static event Action? WidgetEvents;

    /// <summary>Raised after the late updates, also when there is no window.</summary>
    public static event Action? BeforeDraw;

    /// <summary>Draws the frame. Without one, purely visual work such as moving particles is skipped.</summary>
    public static Action? Painter { get; set; }

    public static void Step(double seconds)
    {
        Time.Advance(seconds);
        Input.BeginFrame();
        AsyncLoad.AdvanceAll();
        Behaviour.RunStarts();
        Raise(WidgetEvents);
        RunFixedSteps();
        Behaviour.RunPhase(Callbacks.Update);
        DelayedCall.RunDue();
        Routine.ResumeAfterUpdates();
        Animator.AdvanceAll();
        Behaviour.RunPhase(Callbacks.LateUpdate);
        Raise(BeforeDraw);
        Renderer.AdvanceAll();
        Voice.AdvanceAll();
        DebugPanel.Current.Clear();
        Behaviour.RunPhase(Callbacks.DebugPanel);
        Painter?.Invoke();
        Routine.ResumeAtEndOfFrame();
        Graveyard.DestroyDue();
    }

    /// <summary>Runs frames at the rate that the game asks for, as fast as the machine can.</summary>
    public static void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(1.0 / App.TargetFrameRate);
        }
    }

    internal static void Reset()
    {
        _fixedBacklog = 0;
        AsyncLoad.CancelAll();
        Input.Reset();
    }

    private static void RunFixedSteps()
    {
        var frameDelta = Time.Delta;
        Time.Delta = Time.FixedDelta;
        for (_fixedBacklog += frameDelta; _fixedBacklog >= Time.FixedDelta; _fixedBacklog -= Time.FixedDelta)
        {
            Behaviour.RunPhase(Callbacks.FixedUpdate);
            Triggers.Step();
        }

        Time.Delta = frameDelta;
    }

    private static void Raise(Action? hooks)
    {
        foreach (var hook in Delegate.EnumerateInvocationList(hooks))
        {
            try
            {
                hook();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
