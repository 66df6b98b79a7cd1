namespace Velkaris.Game.Battle;

/// <summary>An objective made of others. No level can name one.</summary>
public abstract class FM_Collection : FightMission
{
    protected bool isCompleted;
    protected float progress;

    public FightMission[] Missions { get; set; } = [];

    public int Count => Missions.Length;

    public int SuccessCount { get; set; }

    public int FailureCount { get; set; }

    public int CompletedCount { get; set; }

    public override bool IsCompleted => isCompleted || base.IsCompleted;

    public override float Progress => progress;

    /// <summary>Stops a completed part and counts how it ended.</summary>
    protected void Conclude(FightMission part)
    {
        part.Stop();
        SuccessCount += part.IsSuccess ? 1 : 0;
        FailureCount += part.IsFailure ? 1 : 0;
        CompletedCount++;
        IsFailure |= part.IsFailure;
    }
}
