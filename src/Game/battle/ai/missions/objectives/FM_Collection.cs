/*
 * Holds the parts, tallies and progress that FM_Parallel and FM_Sequence share. They decide which
 * parts run and when, and hand each one that has completed to Conclude.
 */
namespace Velkaris.Game.Battle;

/// <summary>An objective made of others. No level can name one.</summary>
public abstract class FM_Collection : FightMission
{
    protected bool isCompleted;
    protected float progress;

    private int successCount;
    private int failureCount;
    private int completedCount;
    private FightMission[] missions = [];

    public FightMission[] Missions { get => missions; set => missions = value; }

    public int Count => missions.Length;

    public int SuccessCount { get => successCount; set => successCount = value; }

    public int FailureCount { get => failureCount; set => failureCount = value; }

    public int CompletedCount { get => completedCount; set => completedCount = value; }

    /// <summary>
    /// A failed part completes the whole through the base flags, even while isCompleted is still
    /// false.
    /// </summary>
    public override bool IsCompleted => isCompleted || base.IsCompleted;

    public override float Progress => progress;

    /// <summary>Stops a completed part and counts how it ended.</summary>
    protected void Conclude(FightMission part)
    {
        // Call this once for each part, or the tallies count it twice. The failure flag is only
        // ever added to, so a later success can't clear it.
        part.Stop();
        successCount += part.IsSuccess ? 1 : 0;
        failureCount += part.IsFailure ? 1 : 0;
        completedCount++;
        IsFailure |= part.IsFailure;
    }
}
