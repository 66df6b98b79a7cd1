/*
 * Updates the current objective each frame from StartMission until it completes, then stops
 * itself.
 */
namespace Velkaris.Game.Battle;

/// <summary>Runs the battle's objective.</summary>
public sealed class FightMissionSystem : MonoSingleton<FightMissionSystem>
{
    private FightMission? mission;
    private bool isCompleted;
    private bool isRun;

    public FightMission? Mission => mission;

    public bool IsCompleted => isCompleted;

    public bool IsRun => isRun;

    public bool IsSuccess => mission is { IsSuccess: true };

    public bool IsFailure => mission is { IsFailure: true };

    public void SetMission(FightMission? objective) => mission = objective;

    public void StartMission() => (isCompleted, isRun) = (false, true);

    protected override void OnUpdate()
    {
        if (isRun && mission is not null)
        {
            // Update must come first, since the flags are read from its result. Completion clears
            // isRun, so the mission is not updated again until StartMission.
            mission.Update();
            (isCompleted, isRun) = (mission.IsCompleted, !mission.IsCompleted);
        }
    }
}
