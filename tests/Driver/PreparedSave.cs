using Velkaris.Game.Data;
using Velkaris.Game.Guide;
using Velkaris.Game.Net;
using Velkaris.Game.Screens;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// Lets a scenario begin as a player who is further on: save in <see cref="Scenario.Prepare"/>, then <see cref="EnterGame"/>.
/// </summary>
public static class PreparedSave
{
    private const int FirstEnemyShip = 2_100_000;
    private const int RichLevel = 20;
    private const int RichGameMoney = 500_000;
    private const int RichKhorium = 5000;
    private const int RichStack = 99;
    private const float LoadSeconds = 20;

    /// <summary>A new player past the tutorial, with both ships in the team and the starting money.</summary>
    public static void SaveGraduate(this Session game, Action<ServerData>? adjust = null) => game.Save(server =>
    {
        server.playerData.guideBlock = UserGuildEmun.END;
        server.OnTeamMenber((int)Team.One, 1, server.PlayerPackage.GetAllSpaceships()[0].uniqueId);
        adjust?.Invoke(server);
    });

    /// <summary>
    /// The fleet that a new player brings out of the first chapter, at the levels that it had then; the first leads.
    /// </summary>
    public static readonly (int Template, int Level)[] NewFleet = [(2000031, 7), (2000021, 6), (2000022, 4), (2000032, 3)];

    /// <summary>A graduate whose next stage is the one given, with <see cref="NewFleet"/> as team one, whole.</summary>
    public static void SaveNewFleetAt(this Session game, int stage, Action<ServerData>? adjust = null) => game.SaveGraduate(server =>
    {
        server.SetFleet([.. NewFleet.Select(ship => ship.Template)]);
        server.playerData.BattleIndex = stage;
        foreach (var ship in server.PlayerPackage.GetAllSpaceships())
        {
            ship.Level = NewFleet.First(entry => entry.Template == ship.templateId).Level;
            ship.RestoreLife();
        }

        adjust?.Invoke(server);
    });

    /// <summary>A graduate without any money or khorium.</summary>
    public static void SavePoor(this Session game, Action<ServerData>? adjust = null) => game.SaveGraduate(server =>
    {
        server.playerData.gameMoney = server.playerData.khorium = 0;
        adjust?.Invoke(server);
    });

    /// <summary>
    /// A graduate of a high level with every stage open, one of every ship, device and formula, and plenty of all else.
    /// </summary>
    public static void SaveRich(this Session game, Action<ServerData>? adjust = null) => game.SaveGraduate(server =>
    {
        var player = server.playerData;
        while (player.level < RichLevel)
        {
            player.AddExp(player.maxExp + 1);
        }

        (player.gameMoney, player.khorium) = (RichGameMoney, RichKhorium);
        player.BattleIndex = EventPointLibrary.Instance.All.Max(point => point.EventId);
        IEnumerable<Item> catalogue =
        [
            .. SpaceshipDataTemples.Instance.All.Where(ship => ship.templateId < FirstEnemyShip),
            .. DeviceLibrary.Instance.All.Where(device => device.recoveryBoxId != 0),
            .. FormulaLibrary.Instance.All,
            .. SundriesLibrary.Instance.All.Where(item => item.mainType != ItemType.Currency),
        ];
        foreach (var item in catalogue)
        {
            server.CheatItem(item.templateId, item is Equipment or Formula ? 1 : RichStack);
        }

        server.SetFleet(2000041, 2000032, 2000051, 2000061);
        adjust?.Invoke(server);
    });

    /// <summary>Makes team one of these ship templates, granting those that are not owned.</summary>
    public static void SetFleet(this ServerData server, params int[] templates)
    {
        var ships = server.PlayerPackage.GetAllSpaceships();
        Array.Clear(server.playerData.teamOne);
        foreach (var (slot, template) in templates.Index())
        {
            bool IsFree(Spaceship ship) => ship.templateId == template && server.playerData.FinInTeam(ship.uniqueId).Team == 0;
            server.CheatItem(template, ships.Exists(IsFree) ? 0 : 1);
            server.OnTeamMenber((int)Team.One, slot, ships.First(IsFree).uniqueId);
        }
    }

    /// <summary>
    /// Saves a new player after any changes, with the movie marked as seen. A data folder that has a save keeps it.
    /// </summary>
    public static void Save(this Session game, Action<ServerData> adjust)
    {
        if (Directory.EnumerateFiles(App.DataFolder).Any())
        {
            return;
        }

        StaticTables.LoadAll();
        var server = new Node().Add<ServerData>();
        server.LoadNow();
        adjust(server);
        server.SaveAllData();
        server.Node.DestroyNow();
        LocalServer.SetInstance(null);
        StaticTables.Clear();
        Preferences.SetInt(AppConst.VedioFlag, 1);
    }

    /// <summary>Waits on the title screen until the player's data is in.</summary>
    public static void WaitForTitle(this Session game) => game.WaitUntil(
        () => LoadDataController.Instance is { IsLoaded: true } && !MoviePlayer.IsPlaying
            && !SceneManager.instance.IsSwitching, LoadSeconds);

    /// <summary>Presses start on the title screen, and waits for whatever the scripts open.</summary>
    public static void EnterGame(this Session game)
    {
        game.WaitForTitle();
        game.Click($"{LoadDataController.UiName}/Btn_Start");
        game.WaitUntil(() => LoadDataController.Instance is null && !SceneManager.instance.IsSwitching, LoadSeconds);
    }
}
