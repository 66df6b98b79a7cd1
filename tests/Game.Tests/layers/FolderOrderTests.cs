namespace Velkaris.Game.Tests.Layers;

/// <summary>
/// The folders of the game, each its own namespace, use only the folders below them, as docs/architecture.md lists them. A
/// link upwards stands only where it is listed here.
/// </summary>
public sealed class FolderOrderTests
{
    private const string Root = "Velkaris.Game";

    // From the bottom up.
    private static readonly string[] Order = ["Shell", "Data", "UI", "Net", "Sdk", "Server", "Battle", "Guide", "Screens", "Tools"];

    private static readonly HashSet<string> Upwards =
    [
        // The start-up, the loading screen, the settings and the helpers of the shell start and serve what lies above them.
        "Shell.ConvertExtensions -> Data.Cell",
        "Shell.GameManager -> Screens.LoadDataController",
        "Shell.GameManager -> Sdk.CrossPlatformManager",
        "Shell.HelpTools -> Data.Cell",
        "Shell.HelpTools -> Data.DataManager",
        "Shell.HelpTools -> Data.DefineParameterDataLibrary",
        "Shell.HelpTools -> Data.Item",
        "Shell.HelpTools -> Data.SundriesLibrary",
        "Shell.HelpTools -> Net.Device",
        "Shell.HelpTools -> Net.Formula",
        "Shell.HelpTools -> Net.Item",
        "Shell.HelpTools -> Net.Money",
        "Shell.HelpTools -> Net.S2CItem",
        "Shell.HelpTools -> Net.SpaceShip",
        "Shell.LoadingController -> Battle.GlobleData",
        "Shell.LoadingController -> Data.Level",
        "Shell.LoadingController -> Data.LevelDataLibrary",
        "Shell.LoadingController -> Data.LoadingPictureData",
        "Shell.LoadingController -> Data.LoadingPictureGroup",
        "Shell.LoadingController -> Data.LoadingPictureLibrary",
        "Shell.LoadingController -> Data.TipData",
        "Shell.LoadingController -> Data.TipGroup",
        "Shell.LoadingController -> Data.TipLibrary",
        "Shell.LoadingController -> Net.MessageEnemy",
        "Shell.LoadingController -> Net.PlayerData",
        "Shell.LoadingController -> Net.PlayerRecord",
        "Shell.LuaSceneManager -> UI.SceneController",
        "Shell.NetworkManager -> Net.Service",
        "Shell.ResourceManager -> Data.DataManager",
        "Shell.ResourceManager -> Data.Item",
        "Shell.ResourceManager -> Data.ItemType",
        "Shell.SceneManager -> Battle.GlobleData",
        "Shell.SceneManager -> Data.LocalSQLData",
        "Shell.SceneManager -> Data.SceneData",
        "Shell.SceneManager -> Data.Spaceship",
        "Shell.SceneManager -> Guide.UserGuildManager",
        "Shell.SceneManager -> Net.CClientHandleMessage",
        "Shell.SceneManager -> Net.PlayerData",
        "Shell.SceneManager -> Net.PlayerRecord",
        "Shell.SceneManager -> Net.Service",
        "Shell.SceneManager -> Server.LocalServer",
        "Shell.SceneManager -> Server.ServerData",
        "Shell.SceneManager -> UI.InputManager",
        "Shell.SceneManager -> UI.MessageManager",
        "Shell.SceneManager -> UI.SceneController",
        "Shell.SceneManager -> UI.SoundManager",
        "Shell.SettingManager -> Battle.GlobleData",
        "Shell.SettingManager -> Sdk.CrossPlatformManager",
        "Shell.SettingManager -> UI.SoundManager",
        // The data facade's reset and box preview, a ship's fitted devices and a bullet's side reach the player's model.
        "Data.Bullet -> Battle.Camp",
        "Data.DataManager -> Net.Inventory",
        "Data.DataManager -> Net.PlayerData",
        "Data.DataManager -> Net.PlayerPackageLibrary",
        "Data.DataManager -> Net.PlayerRecord",
        "Data.DataManager -> Server.BoxScoreLibrary",
        "Data.DataManager -> Server.ServerData",
        "Data.LocalSQLData -> Server.ServerData",
        "Data.Spaceship -> Net.Inventory",
        "Data.Spaceship -> Net.PlayerPackageLibrary",
        // The message hub keeps the back key from the tutorial and the store.
        "UI.MessageManager -> Guide.UserGuildManager",
        "UI.MessageManager -> Sdk.CrossPlatformManager",
        // The send door runs the local server, and the notifiers hand replies to the built-in screens and the battle.
        "Net.MsgHandle -> Battle.GlobleData",
        "Net.MsgHandle -> Screens.LoadDataController",
        "Net.MsgHandle -> Screens.LoginAccountController",
        "Net.PlayerRecord -> Guide.UserGuildEmun",
        "Net.Service -> Server.LocalServer",
        // The store bridge grants through the server, and the community triggers follow the tutorial.
        "Sdk.CrossPlatformManager -> Battle.GlobleData",
        "Sdk.CrossPlatformManager -> Server.ServerData",
        "Sdk.CrossPlatformManager -> Server.ServerSetting",
        "Sdk.KTPlayer -> Guide.UserGuildManager",
        "Sdk.StatisticsManager -> Server.ServerData",
        // The server keeps the tutorial's progress with the player.
        "Server.PlayerServer -> Guide.UserGuildEmun",
        "Server.ServerData -> Guide.UserGuildEmun",
        "Server.ServerData -> Guide.UserGuildManager",
        // The battle follows the tutorial, and the victory screen prices the finds as the warehouse does.
        "Battle.GameProxy -> Guide.UserGuildManager",
        "Battle.GlobleData -> Guide.UserGuildManager",
        "Battle.VitoryViewPresenter -> Screens.WarehouseHelper",
    ];

    [Fact]
    public void Each_folder_uses_only_those_below_it_but_for_the_listed_links()
    {
        var links = TypeLinks.Of(typeof(Launcher).Assembly).Where(link => Folder(link.From) is not null && Folder(link.To) is not null).ToList();
        var upwards = links.Where(link => Array.IndexOf(Order, Folder(link.From)) < Array.IndexOf(Order, Folder(link.To)))
            .Select(link => $"{Name(link.From)} -> {Name(link.To)}").ToHashSet();

        var unlisted = string.Join('\n', upwards.Except(Upwards).Order(StringComparer.Ordinal).Select(link => $"\"{link}\","));
        Assert.True(unlisted == "", $"These links run upwards:\n{unlisted}");
        var gone = string.Join('\n', Upwards.Except(upwards).Order(StringComparer.Ordinal));
        Assert.True(gone == "", $"These listed links are gone, so they come off the list:\n{gone}");
    }

    [Fact]
    public void Every_folder_has_its_place()
    {
        var folders = typeof(Launcher).Assembly.GetTypes().Select(Folder).OfType<string>().Distinct();

        Assert.Empty(folders.Except(Order).Order());
    }

    // The folder is the first part of the namespace below the root; the launcher stands above them all.
    private static string? Folder(Type type) =>
        type.Namespace is { } space && space.StartsWith(Root + ".", StringComparison.Ordinal) ? space[(Root.Length + 1)..].Split('.')[0] : null;

    private static string Name(Type type) => $"{Folder(type)}.{type.Name}";
}
