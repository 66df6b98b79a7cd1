namespace Velkaris.Game.Battle;

/// <summary>What a battle must achieve. It is won only when success is set and failure is not.</summary>
public abstract class FightMission
{
    private string m_describe = "";

    public string Describe { get => m_describe; set => m_describe = value; }

    public bool Essential { get; set; }

    public bool IsSuccess { get; set; }

    public bool IsFailure { get; set; }

    public virtual bool IsCompleted => IsSuccess || IsFailure;

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsCompleted ? 1 : 0;

    /// <summary>Runs when deployment begins, and again when fighting does.</summary>
    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void Stop()
    {
    }

    /// <summary>The objective in words.</summary>
    public override string ToString() => m_describe;

    /// <summary>The tests that most objectives end with. In the tutorial, running out of time is a win.</summary>
    protected void JudgeFleetAndClock(bool isAchieved = false)
    {
        var isTimeUp = FightMissionHelper.CheckGameTotalTime();
        if (FightMissionHelper.CheckPlayerAllDeath())
        {
            IsFailure = true;
        }
        else if (isAchieved || (isTimeUp && FightMissionHelper.CheckGameGuide()))
        {
            IsSuccess = true;
        }
        else if (isTimeUp)
        {
            IsFailure = true;
        }
    }
}
