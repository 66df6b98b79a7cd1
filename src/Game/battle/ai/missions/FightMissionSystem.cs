namespace Velkaris.Game.Battle;

/// <summary>Drives the battle's objective, and tells the battle when and how it has ended.</summary>
public sealed class FightMissionSystem : MonoSingleton<FightMissionSystem>
{
    private bool isStarted;
    private bool isCompleted;
    private bool isRun;

    /// <summary>A PvP battle has none.</summary>
    public FightMission? Mission { get; private set; }

    public bool IsRun => isRun;

    public bool IsCompleted => isCompleted;

    public bool IsSuccess => Mission is { IsSuccess: true };

    public bool IsFailure => Mission is { IsFailure: true };

    public float Progress => Mission?.Progress ?? 0;

    /// <exception cref="InvalidOperationException">The current objective has been started.</exception>
    public void SetMission(FightMission? mission) => Mission = isStarted ? throw new InvalidOperationException("任务已经开始!!") : mission;

    /// <summary>Starts a run from any state. The objective keeps its flags.</summary>
    public void StartMission() => (isStarted, isCompleted, isRun) = (false, false, true);

    public void PrintInfo() => Log.Info(Mission is null
        ? "[FightMissionSystem] mission is null"
        : $"[FightMissionSystem] Missis({Mission.GetType().Name}), IsSuccess:{IsSuccess}, IsFailure:{IsFailure}, " +
            $"IsCompleted:{Mission.IsCompleted}, Progress:{Progress.ToText()}");

    protected override void OnUpdate()
    {
        if (!isRun || Mission is null || isCompleted)
        {
            return;
        }

        if (!isStarted)
        {
            isStarted = true;
            Mission.Start();
        }
        else if (Mission.IsCompleted)
        {
            isCompleted = true;
            Mission.Stop();
        }
        else
        {
            Mission.Update();
        }
    }
}
