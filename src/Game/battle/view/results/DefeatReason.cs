namespace Velkaris.Game.Battle;

/// <summary>Why a battle was lost, in the words of the failure window.</summary>
public static class DefeatReason
{
    public const string Withdrew = "result.reason.withdrew";
    public const string JumpedOut = "result.reason.jumpedOut";
    public const string FleetLost = "result.reason.fleet";
    public const string TimeRanOut = "result.reason.time";
    public const string EscortLost = "result.reason.escort";
    public const string WardsLost = "result.reason.wards";
    public const string TargetEscaped = "result.reason.escaped";
    public const string ObjectiveMissed = "result.reason.objective";

    // A ship that got away or could not be saved is a matter of tactics first; the advice on the fleet follows.
    private static readonly Dictionary<string, string> Lessons = new()
    {
        [TargetEscaped] = "result.lesson.escaped",
        [EscortLost] = "result.lesson.escort",
        [WardsLost] = "result.lesson.wards",
    };

    public static string Describe(GameData data, FightMission? objective)
    {
        var (key, shipId) = Of(data, objective);
        return Localisation.Format(key, shipId is { } id ? FightMissionHelper.GetShipName(id) : "");
    }

    /// <summary>The text key of the words that lead into the advice after a loss of that reason.</summary>
    public static string AdviceOf(string reason) => Lessons.GetValueOrDefault(reason, "result.advice");

    /// <summary>The text key, and the template of the ship that its "{0}" names.</summary>
    public static (string Key, int? ShipId) Of(GameData data, FightMission? objective)
    {
        var isFleetLost = data.total_PlayerSpaceship_InWar > 0 && data.destroyed_PlayerSpaceship_InWar >= data.total_PlayerSpaceship_InWar;
        if (isFleetLost)
        {
            return (FleetLost, null);
        }

        // A battle that ends with its objective still open was left, by a retreat or from the deployment.
        if (objective is not { IsFailure: true })
        {
            return (data.IsScriptedRetreat ? JumpedOut : Withdrew, null);
        }

        var isTimeUp = data.totalTime <= 0;
        return FailedPart(objective) switch
        {
            FM_Convoy escort when !escort.Ship.IsLiving() => (EscortLost, escort.ShipId),
            FM_RescueShip rescue when !rescue.Ships.Exists(static ship => ship.IsLiving()) => (WardsLost, rescue.ShipId),
            FM_Chase chase when !isTimeUp => (TargetEscaped, chase.ShipId),
            _ when isTimeUp => (TimeRanOut, null),
            _ => (ObjectiveMissed, null),
        };
    }

    /// <summary>The innermost objective that failed: an objective made of others fails with one of them.</summary>
    private static FightMission FailedPart(FightMission objective) =>
        objective is FM_Collection whole && Array.Find(whole.Missions, static part => part.IsFailure) is { } part ? FailedPart(part) : objective;
}
