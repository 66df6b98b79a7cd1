/*
 * Checks in which frame routines and repeating calls resume. Waiting writes the frame number to
 * Calls at its start and after each wait, so the expected text is a list of frames; at World's 10
 * frames a second, one second is ten of them.
 */
namespace Velkaris.Engine.Tests;

public sealed class RoutineTests : World
{
    private readonly Runner _runner;

    public RoutineTests() => _runner = new Node().Add<Runner>();

    [Fact]
    public void Each_wait_resumes_in_its_own_frame()
    {
        // The start logs 0 before any frame runs. An end-of-frame wait made at the end of frame 1
        // lasts until the end of 2, while one made earlier in 3 ends in 3. The nested routine
        // gives the second 14 and the first 15.
        _runner.StartRoutine(Waiting(
            Wait.EndOfFrame, Wait.EndOfFrame, Wait.NextFrame, Wait.EndOfFrame, Wait.Seconds(0), Wait.Seconds(1), Wait.For(Waiting(Wait.NextFrame))));
        FrameLoop.Run(20);
        AssertCalls("0 1 2 3 3 4 14 14 15 15");
    }

    [Fact]
    public void Scaled_waits_stretch_and_real_ones_do_not()
    {
        Time.Scale = 0.5f;
        // At half speed one scaled second takes 20 frames; the real second adds 10.
        _runner.StartRoutine(Waiting(Wait.Seconds(1), Wait.RealSeconds(1)));
        FrameLoop.Run(40);
        AssertCalls("0 20 30");
    }

    [Fact]
    public void Routines_end_by_name_by_handle_and_by_deactivation_but_not_by_disabling()
    {
        var byName = _runner.StartRoutine(Waiting(Wait.Seconds(9)));
        var (byHandle, byDeactivation) = (_runner.StartRoutine(Forever()), _runner.StartRoutine(Forever()));
        _runner.StopRoutine(nameof(Waiting));
        _runner.StopRoutine(byHandle);
        _runner.Enabled = false;
        FrameLoop.Run();
        Assert.Equal((true, true, false), (byName.IsDone, byHandle.IsDone, byDeactivation.IsDone));
        _runner.Node.Active = false;
        Assert.True(byDeactivation.IsDone);
    }

    [Fact]
    public void A_repeating_call_runs_once_after_a_skip_of_time()
    {
        _runner.CallRepeating(nameof(Runner.Tick), 0.15f, 0.5f);
        FrameLoop.Run(8);
        // The calls fell due at 0.15 and 0.65 seconds, so in frames 2 and 7. The hour holds
        // thousands of missed turns, yet frame 9 makes only one call.
        Time.Skip(TimeSpan.FromHours(1));
        FrameLoop.Run(3);
        _runner.CancelCalls();
        FrameLoop.Run(20);
        AssertCalls("2 7 9");
    }

    private static IEnumerable<Wait> Waiting(params Wait[] waits)
    {
        Calls.Add($"{Time.Frame}");
        foreach (var wait in waits)
        {
            yield return wait;
            Calls.Add($"{Time.Frame}");
        }
    }

    private static IEnumerable<Wait> Forever() => Enumerable.Repeat(Wait.NextFrame, int.MaxValue);

    private sealed class Runner : Behaviour
    {
        public void Tick() => Calls.Add($"{Time.Frame}");
    }
}
