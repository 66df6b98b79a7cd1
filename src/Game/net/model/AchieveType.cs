/*
 * Numbers the achievement counters that player records report to, as PlayerData.SubmitKHGC does
 * with KhoriumSpent; values run from 1 to 13.
 */
namespace Velkaris.Game.Net;

/// <summary>The achievement counters.</summary>
public enum AchieveType
{
    PlayerLevel = 1,
    ShipLevel = 2,
    Ships = 3,
    Devices = 4,
    TacticalDevices = 5,
    GameMoneyGained = 6,
    Recharges = 7,
    KhoriumSpent = 8,
    Adverts = 9,
    BattleProgress = 10,
    BattlesWon = 11,
    BattlesLost = 12,
    ShipsDestroyed = 13,
}
