using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>Finding the way through the menus, and checking what they did to the player.</summary>
public static class MenuActions
{
    public const string Home = "HomePanelStandalone";

    private const float SwitchSeconds = 20;
    private const float EscapePause = 1.1f;

    private static IEnumerable<string> Describe(PlayerRecord player, Inventory inventory, PlayerAchievementLibrary achievements) =>
    [
        $"level {player.Level} + {player.experience}, stage {player.BattleIndex}, stamina {player.curStamina}",
        $"credits {player.gameMoney}, khorium {player.Balance(GlobleDefines.KHORIUMID)}",
        $"team {player.fightTeam} of {string.Join(',', [.. player.teamOne, .. player.teamTwo, .. player.teamThree])}",
        $"{player.curRepairQueueCount} docks for {string.Join(',', player.repairQueue)}",
        $"{achievements.AllCount} achievement points",
        .. from entry in achievements.MyList
           where entry.AchieveNumber > 0 || entry.AchieveLevel > 1
           select $"achievement {entry.AchieveId} level {entry.AchieveLevel} at {entry.AchieveNumber}",
        .. from ship in inventory.GetAllSpaceships()
           select $"ship {ship.uniqueId} {ship.name} level {ship.Level} + {ship.curExp} new {ship.isNew} "
               + $"whole {ship.currentCoreLife == ship.CoreLife || player.repairQueue.Contains(ship.uniqueId)} "
               + string.Join(',', ship.equipLayerGroup!.GetAllRow()),
        .. from device in inventory.GetAllDevice() select $"device {device.uniqueId} fitted {device.isEquip} new {device.isNew}",
        .. from item in (Item[])[.. inventory.GetAllMaterial(), .. inventory.GetAllChip()]
           where item.count > 0
           select $"{item.count} of {item.templateId}",
    ];

    /// <summary>Where the shipyard, about to open, lists a ship, from 1: those that have just joined the fleet lead.</summary>
    public static int ShipyardRowOf(Spaceship ship)
    {
        var ships = PlayerPackageLibrary.Instance.GetAllSpaceships();
        return ships.Where(other => other.isNew).Concat(ships.Where(other => !other.isNew)).ToList().IndexOf(ship) + 1;
    }

    extension(Session game)
    {
        /// <summary>The UI name of the topmost screen or window.</summary>
        public string? TopScreen => SceneManager.instance.WindowsStack.LastOrDefault()?.Statues;

        /// <summary>What client and server both keep, as the client has it.</summary>
        public string[] PlayerState =>
            [.. Describe(PlayerData.Instance, PlayerPackageLibrary.Instance, PlayerAchievementLibrary.Instance).Order()];

        /// <summary>Waits until a screen or window lies on top and has been told that it is shown.</summary>
        public void WaitForScreen(string name, float seconds = SwitchSeconds)
        {
            game.WaitUntil(() => game.TopScreen == name && !SceneManager.instance.IsSwitching, seconds, $"the screen {name}");
            game.Frames(3);
        }

        public void Open(string path, string screen)
        {
            game.Click(path);
            game.WaitForScreen(screen);
        }

        /// <summary>Presses Escape, once the hub listens for it again.</summary>
        public void Escape()
        {
            game.Seconds(EscapePause);
            game.PressKey(Key.Escape);
        }

        /// <summary>Lets the replies arrive, then checks that the client's model equals the server's.</summary>
        public void CheckModel()
        {
            // A timer of the server can queue a notice in any frame, and the client reads it in the next.
            game.Frames(3);
            game.WaitUntil(() => !LocalServer.Instance.HasQueued && !NetworkManager.HasQueued, what: "the replies to arrive");
            var server = ServerData.instance;
            var ours = game.PlayerState;
            var theirs = Describe(server.playerData, server.PlayerPackage, server.playerData._PlayerAchievementLibrary!).ToArray();
            game.Check(
                ours.ToHashSet().SetEquals(theirs),
                $"the client has [{string.Join("; ", ours.Except(theirs))}] where the server has [{string.Join("; ", theirs.Except(ours))}]");
        }

        /// <summary>Clicks through any reward and promotion popups.</summary>
        public void DismissPopups()
        {
            for (game.Seconds(1); game.TopScreen is "RewardPanel" or "LevelUpPanel"; game.Seconds(1))
            {
                game.Click($"{game.TopScreen}/Btn_Yes");
            }
        }
    }
}
