/*
 * Base for objectives: Update sets the success or failure flag, and either one completes the
 * mission.
 */
namespace Velkaris.Game.Battle;

/// <summary>A battle's objective.</summary>
public abstract class FightMission
{
    public string Describe { get; set; } = "";

    public bool IsSuccess { get; set; }

    public bool IsFailure { get; set; }

    public virtual bool IsCompleted => IsSuccess || IsFailure;

    public virtual void Update()
    {
    }
}
