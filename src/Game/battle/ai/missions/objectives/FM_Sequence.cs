/*
 * Keeps one current part, chosen by missionIndex, and moves on when that part completes. Progress
 * joins the share of the finished parts to that of the current one.
 */
namespace Velkaris.Game.Battle;

/// <summary>Runs its parts one after another, and fails with the first that does.</summary>
public sealed class FM_Sequence : FM_Collection
{
    private float missProgress;
    private float passProgress;
    private int missionIndex;

    public int MissionIndex => missionIndex;

    /// <summary>
    /// Null once the index has passed the last part, or when there are none.
    /// </summary>
    private FightMission? Current => missionIndex < Count ? Missions[missionIndex] : null;

    public override void Start()
    {
        (progress, missionIndex) = (0, 0);
        Current?.Start();
        isCompleted |= Current is null;
    }

    public override void Update()
    {
        if (Current is not { } part)
        {
            return;
        }

        if (part.IsCompleted)
        {
            Conclude(part);
            missionIndex++;
            missProgress = 0;
            passProgress += 1f / Count;
            // The next part starts even after a failed one; Stop then ends it, as it is the
            // current part.
            Current?.Start();
            isCompleted = IsSuccess = Current is null;
        }
        else
        {
            part.Update();
            missProgress = part.Progress;
        }

        // With four parts, one finished and the next at 0.5, this is 0.25 + 0.125 = 0.375.
        progress = passProgress + missProgress / Count;
    }

    public override void Stop()
    {
        Current?.Stop();
        (isCompleted, progress) = (true, 1);
    }
}
