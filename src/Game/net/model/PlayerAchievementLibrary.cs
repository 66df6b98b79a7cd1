namespace Velkaris.Game.Net;

/// <summary>The player's achievement counters.</summary>
public sealed class PlayerAchievementLibrary : Singleton<PlayerAchievementLibrary>
{
    private readonly Dictionary<int, long> counters = [];

    public void ChangeAchieveNumber(int type, long number, bool add) =>
        counters[type] = add ? counters.GetValueOrDefault(type) + number : Math.Max(counters.GetValueOrDefault(type), number);
}
