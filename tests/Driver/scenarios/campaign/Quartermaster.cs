/*
 * Repairs, equips and improves the player's fleet between battles by sending requests and reading
 * the results from the server's state. Repair waits until the docks are empty; Improve runs the
 * whole round of claiming, buying, fitting, modifying and recycling. Fleet, the balances and the
 * fitting plan are worked out anew at each use, so each step sees what the steps before it
 * changed. Send lets the game run on after a request, which the reads that follow depend on.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Net.Records;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;
using Device = Velkaris.Game.Data.Device;
using Formula = Velkaris.Game.Data.Formula;
using ShopItem = Velkaris.Game.Data.ShopItem;
using Spaceship = Velkaris.Game.Data.Spaceship;

namespace Velkaris.Driver;

/// <summary>
/// Looks after the fleet between battles, by the requests that the screens send. It only reads the server's state, and
/// leaves the client's to be reloaded by the title screen.
/// </summary>
internal sealed partial class Quartermaster(Session game)
{
    // Repairs take minutes: the docks are looked at once a game minute, as a player who waits for them would.
    private static readonly TimeSpan DockShift = TimeSpan.FromMinutes(1);

    private static ServerData Server => ServerData.instance;

    private static Inventory Owned => Server.PlayerPackage;

    private static DataManager Tables => DataManager.Instance;

    public static long Credits => Owned.Stock(GlobleDefines.GAMEMONEYID);

    public static long Khorium => Owned.Stock(GlobleDefines.KHORIUMID);

    /// <summary>The ships that should fight, the strongest first.</summary>
    public static List<Spaceship> Fleet =>
        [.. Owned.GetAllSpaceships().OrderByDescending(StrengthOf).Take(PlayerRecord.TeamSize)];

    /// <summary>Waits for the docks, which take in a fleet by themselves after its battle.</summary>
    public void Repair()
    {
        while (Server.playerData.repairQueueCount > 0)
        {
            // The skip moves the game's time on, and the short run after it gives the game a
            // chance to act on that before the queue is read again.
            game.Skip(DockShift);
            game.Seconds(0.1f);
        }
    }

    /// <summary>
    /// The order matters: claims come first so that anything they grant can be spent, and the shop
    /// list before any purchase that reads it. Devices are chosen for the fleet as it stands after
    /// the ship purchase, and recycling must follow fitting, since it spares only what is fitted or
    /// rare enough.
    /// </summary>
    public void Improve()
    {
        ClaimAchievements();
        Send(CmdCode.GET_SHOP_ITEM_LIST, Array.Empty<byte>());
        AcquireShip();
        SpendKhorium();
        AcquireDevices();
        Fit();
        Refit();
        RecycleOutgrown();
    }

    /// <summary>
    /// Each step of rarity adds one more core life to the product: 1000 life gives 5000 at rarity 1
    /// and 6000 at rarity 2.
    /// </summary>
    private static int StrengthOf(Spaceship ship) => ship.CoreLife * (ship.rare + 4);

    private static string IdOf(Equipment thing) => thing.uniqueId.ToText();

    /// <summary>
    /// Plans with every owned device, fitted or not, and with any extra ones as if they were owned.
    /// Nothing is sent, so a purchase can be weighed by comparing two plans.
    /// </summary>
    private static FittingPlan PlanWith(params Device[] more) => new(Fleet, Owned.GetAllDevice().Concat(more));

    /// <summary>
    /// The two frames give the request time to take effect, as callers look at the server's state
    /// straight after.
    /// </summary>
    private void Send(CmdCode request, object record)
    {
        CClientSendMessage.SendMessage(request, record, false);
        game.Frames(2);
    }

    private void ClaimAchievements()
    {
        foreach (var progress in Server.playerData._PlayerAchievementLibrary!.MyList.ToList())
        {
            var ladder = AchievementLibrary.Instance.GetAchieveType(progress.AchieveId)!;
            // Several levels can be claimed in a row, each claim being expected to raise
            // AchieveLevel. The level is compared with MaxLevel first, so no target is looked up
            // past the last one.
            while (progress.AchieveLevel <= ladder.MaxLevel
                && progress.AchieveNumber >= ladder.GetLevel(progress.AchieveLevel)!.TargetValue)
            {
                Send(CmdCode.GET_ACHIEVEMENT, new C2SGetAchievement { achId = progress.AchieveId });
            }
        }
    }

    private void Fit()
    {
        // Ships outside the fleet are stripped too, which frees their devices for the plan. The
        // cells are copied to a list first, as unequipping changes the grid being read.
        foreach (var ship in Owned.GetAllSpaceships())
        {
            foreach (var (cell, _) in ship.equipLayerGroup!.GetAllRow().Index()
                .Where(cell => cell.Item >= EquipLayerGroup.FirstDeviceId).ToList())
            {
                Send(CmdCode.UNEQUIP_DEVICE, new C2SUnEquip { shipId = IdOf(ship), gridIndex = cell });
            }
        }

        foreach (var (ship, device, cell) in PlanWith().Places)
        {
            Send(CmdCode.EQUIP_DEVICE, new C2SEquip { shipId = IdOf(ship), deviceId = IdOf(device), gridIndex = cell });
            game.Check(device.isEquip, "the device is fitted");
        }

        // The slot is the ship's rank, so the strongest takes index 0.
        foreach (var (slot, ship) in Fleet.Index())
        {
            Send(CmdCode.TEAM_MEMBER_JOIN, new C2STeamMember { teamId = (int)Team.One, index = slot, shipId = IdOf(ship) });
        }
    }

    private void Refit()
    {
        // OpenModification is the index of the next stage: with three programs, 2 is the last to
        // unlock and 3 leaves the ship out. Each ship gets at most one stage per call.
        foreach (var ship in Fleet.Where(ship => ship.OpenModification < ship.ModificationProgramId.Length))
        {
            var stage = Tables.GetModificationProgramById(ship.ModificationProgramId[ship.OpenModification])!;
            if (ship.Level >= ship.ModificationLevelNeed[ship.OpenModification]
                && Owned.Lacking(stage.NeedItems, stage.ItemNumber).Count == 0)
            {
                Send(CmdCode.SPACESHIP_MODIFICATION_UNLOCK,
                    new C2SShipModificationUnlock { id = IdOf(ship), modificationProgramId = stage.templeteId });
            }
        }
    }

    private void RecycleOutgrown()
    {
        // In a fleet of rarities 2, 3 and 3, unfitted devices below 2 are given up and those of 2
        // kept. Min throws on an empty fleet, so there must be a ship.
        var rarity = Fleet.Min(ship => ship.rare);
        foreach (var device in Owned.GetAllDevice().FindAll(device => !device.isEquip && device.rare < rarity))
        {
            Send(CmdCode.RECOVER_DEVICE, new C2SRecoverDevice { id = IdOf(device) });
        }
    }
}
