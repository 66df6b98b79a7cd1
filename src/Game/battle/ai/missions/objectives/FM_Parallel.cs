/*
 * Start and Stop reach the parts together, while Update handles each by its own flag, so that a
 * part is concluded only once. A part's completion is noticed in the Update after the one that
 * caused it. When a part fails, the whole counts as completed, and Stop then ends those still
 * running.
 */
namespace Velkaris.Game.Battle;

/// <summary>Runs its parts side by side. It succeeds when all do and fails when any does.</summary>
public sealed class FM_Parallel : FM_Collection
{
    private bool[] completedFlags = [];

    public override void Start()
    {
        isCompleted |= Count == 0;
        completedFlags = new bool[Count];
        Array.ForEach(Missions, part => part.Start());
    }

    public override void Update()
    {
        for (var i = 0; i < completedFlags.Length; i++)
        {
            if (completedFlags[i])
            {
                continue;
            }

            if (Missions[i].IsCompleted)
            {
                (completedFlags[i], progress) = (true, 1);
                Conclude(Missions[i]);
            }
            else
            {
                Missions[i].Update();
                // The whole shows its furthest part and never falls back: parts at 0.2 and 0.7
                // give 0.7.
                progress = MathF.Max(progress, Missions[i].Progress);
            }
        }

        isCompleted = !completedFlags.Contains(false);
        IsSuccess = isCompleted && !IsFailure && Array.TrueForAll(Missions, static part => part.IsSuccess);
    }

    public override void Stop()
    {
        (progress, isCompleted) = (1, true);
        for (var i = 0; i < completedFlags.Length; i++)
        {
            // Parts with their flag set were already stopped by Conclude.
            if (!completedFlags[i])
            {
                completedFlags[i] = true;
                Missions[i].Stop();
            }
        }
    }
}
