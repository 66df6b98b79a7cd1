/*
 * Runs the local server and the client's data side by side in one process, so that tests can
 * change one side and compare both. A request goes through Service to LocalServer, whose Process
 * answers it in Pump; the replies come back through ClientHandleMessage, which records them and
 * passes them to the client's handler. The constructor must build the server before LoadClient
 * asks it for the lists. Both sides live in static instances, so Dispose has to clear them for the
 * next test. The Describe methods turn either side into text that can be compared as a whole.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Guide;
using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Server;

/// <summary>The shipped tables, a server with a new player past the tutorial, and a client that has loaded from it.</summary>
public abstract class ServerFixture : IDisposable, ILogicHandleMessage
{
    protected const int Credits = GlobleDefines.GAMEMONEYID;
    protected const int Khorium = GlobleDefines.KHORIUMID;

    /// <summary>
    /// LoadClient sends these in the order given, with a pump after each, so one list has been
    /// answered before the next is asked for.
    /// </summary>
    private static readonly CmdCode[] LoadingChain =
        [CmdCode.PLAYER_INFO, CmdCode.SPACE_SHIP_LIST, CmdCode.FORMULA_LIST, CmdCode.DEVICE_LIST, CmdCode.BAG_ITEM,
            CmdCode.ACHIEVEMENT_LIST];

    /// <summary>
    /// A fresh folder for each test instance, so that no save of another test is read.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velkaris-ServerSetting-");
    private readonly CClientHandleMessage _client = new();
    private ScriptedClient? _scripts;

    protected ServerFixture()
    {
        // The fixed seed and start time keep random results and time stamps the same from run to
        // run.
        App.Start(new LaunchSettings(_folder.FullName) { Seed = 1, UtcNow = new DateTime(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc) });
        // Listening starts before the tables load, so that an error logged while loading them
        // fails the test too.
        Log.Written += Note;
        StaticTables.LoadAll();
        new Node().Add<NetworkManager>();
        LocalServer.SetInstance(null);
        // The fixture itself takes the replies, and must be in place before LoadClient sends the
        // first request.
        LocalServer.Instance.LogicHandleMessage = this;
        StartServer();
        // Set on the server before the client loads, so that the client receives a player who is
        // past the tutorial.
        Player.guideBlock = UserGuildEmun.END;
        LoadClient();
    }

    /// <summary>
    /// Read afresh on each use, because StartServer puts another instance in its place. Don't keep
    /// the result across a restart.
    /// </summary>
    protected static ServerData Server => ServerData.instance;

    protected static PlayerDataServer Player => Server.playerData;

    protected static PlayerPackageServer Owned => Server.PlayerPackage;

    protected static PlayerData Client => PlayerData.Instance;

    protected static PlayerPackageLibrary ClientOwned => PlayerPackageLibrary.Instance;

    protected static long Now => HelpTools.GetTimeVal();

    /// <summary>The menus' own request modules, started when a test first asks for them.</summary>
    protected ScriptedClient Scripts => _scripts ??= new ScriptedClient();

    /// <summary>Any that a test leaves here fail it.</summary>
    protected List<string> Errors { get; } = [];

    /// <summary>What the last pump delivered.</summary>
    protected List<CNetRecvMsg> Replies { get; } = [];

    public void ClientHandleMessage(CNetRecvMsg msg)
    {
        // Recorded before the client handles it, so that a reply is still listed if its handling
        // throws.
        Replies.Add(msg);
        _client.ClientHandleMessage(msg);
    }

    /// <summary>
    /// The scripts go first, while the app is still running, and the folder goes after the app has
    /// stopped. The check for errors stands last because it may throw, and by then the static
    /// instances and the folder have been cleaned up.
    /// </summary>
    public void Dispose()
    {
        _scripts?.Dispose();
        App.Stop();
        Log.Written -= Note;
        StaticTables.Clear();
        LocalServer.SetInstance(null);
        PlayerData.SetInstance(null);
        PlayerPackageLibrary.SetInstance(null);
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    /// <summary>Replaces the server by one that reads the files as they are, like a start after a kill.</summary>
    protected static void StartServer()
    {
        // Nothing is saved here, so changes that the old server held only in memory are lost. The
        // first call finds no server and only creates one. DestroyNow removes the old node before
        // the new one loads.
        Scene.FindFirst<ServerData>()?.Node.DestroyNow();
        new Node().Add<ServerData>().LoadNow();
    }

    protected static string Id(Item item) => item.uniqueId.ToText();

    protected static string SavePath(string name) => Path.Combine(App.DataFolder, name);

    /// <summary>
    /// The two sides mark a formula that is not being built by different finish times, 0 here and
    /// Wire.Idle on the client. Passing each side's own mark lets both print "idle" and compare
    /// equal.
    /// </summary>
    protected static string DescribeServer() => Describe(Player, Owned, idle: 0);

    protected static string DescribeClient() => Describe(Client, ClientOwned, idle: Wire.Idle);

    protected void LoadClient()
    {
        // Dropping the old instances first means that what the client holds afterwards came from
        // the server's replies, not from an earlier load.
        PlayerData.SetInstance(null);
        PlayerPackageLibrary.SetInstance(null);
        PlayerAchievementLibrary.Instance = null;
        Array.ForEach(LoadingChain, list => Send(list));
    }

    /// <summary>
    /// Unlike StartServer alone, this saves first, so the new server and the client carry on from
    /// the present state.
    /// </summary>
    protected void Restart()
    {
        Server.SaveAllData();
        StartServer();
        LoadClient();
    }

    /// <summary>Lets the server answer, and hands the scripts what is meant for them, as a frame would.</summary>
    protected void Pump()
    {
        // Cleared before the server runs, so Replies never mixes two pumps. A test that needs
        // older replies must copy them.
        Replies.Clear();
        LocalServer.Instance.Process();
        NetworkManager.DeliverReplies();
    }

    /// <summary>Sends a waited request and pumps once. False if it was refused.</summary>
    protected bool Send(CmdCode code, object? body = null)
    {
        Service.Instance.SendNetMessage((int)code, body, isWaiting: true);
        Pump();
        // A request that got no answer in this one pump would still be awaited, and fails here
        // instead of disturbing a later step.
        Assert.Equal(Service.NothingAwaited, Service.Instance.WaitingCmdCode);
        // One refusal among the replies is enough for false; other replies may have come with it.
        return !Replies.Exists(reply => reply.protoData is S2CCommontMsg { result: Wire.Refused });
    }

    /// <summary>
    /// Goes through the server's test command, so the client learns of the gift by a reply. The
    /// result of Send is dropped, so a refusal is not noticed here.
    /// </summary>
    protected void Give(int id, int count = 1) => Send(CmdCode.TEST_CODE, new C2STestCode { code = $"additem={id}={count}" });

    /// <summary>
    /// Writes both sides directly, without a request. The server keeps two khorium amounts where
    /// the client keeps their sum: SetMoney(0, 1, 1) leaves 1 and 1 on the server and 2 on the
    /// client.
    /// </summary>
    protected void SetMoney(long credits, long khorium, long free = 0)
    {
        (Player.gameMoney, Player.khorium, Player.khoriumFree) = (credits, khorium, free);
        (Client.gameMoney, Client.khorium) = (credits, khorium + free);
    }

    // Everything that both sides keep, in a form in which a difference is easy to read.
    private static string Describe(PlayerRecord player, Inventory owned, long idle) => string.Join('\n',
    [
        $"level {player.level} {player.experience}/{player.maxExp} stage {player.BattleIndex} guide {player.guideBlock} {player.guideIndex}",
        $"credits {player.gameMoney} khorium {player.Balance(Khorium)} stamina {player.curStamina}/{player.maxStamina}",
        $"team {player.fightTeam} of {player.teamNum}: {List(player.teamOne)}; {List(player.teamTwo)}; {List(player.teamThree)}",
        $"docks {player.curRepairQueueCount}: {List(player.repairQueue)} points {player._PlayerAchievementLibrary!.AllCount}",
        .. player._PlayerAchievementLibrary.GetList().OrderBy(entry => entry.AchieveId)
            .Select(entry => $"counter {entry.AchieveId} level {entry.AchieveLevel} at {entry.AchieveNumber}"),
        .. owned.GetAllSpaceships().Select(ship =>
            $"ship {Describe(ship)} {ship.name} new {ship.isNew} level {ship.Level} {ship.curExp} repair {ship.fixFinishTime} life "
            + $"{List([ship.currentCoreLife, ship.currentBowLife, ship.currentPoopLife, ship.currentLeftWingLife, ship.currentRightWingLife])} "
            + $"grid {List(ship.equipLayerGroup!.GetAllRow())}"),
        .. owned.GetAllDevice().Select(device => $"device {Describe(device)} fitted {device.isEquip} new {device.isNew}"),
        .. owned.GetAllMaterial().Concat<Item>(owned.GetAllChip()).Select(stack => $"stack {stack.templateId} {stack.count}").Order(),
        .. owned.GetAllFormula().Select(formula =>
            $"formula {formula.templateId} {(formula.BuildFinishTime == idle ? "idle" : Math.Max(0, formula.BuildFinishTime - Now))}"),
    ]);

    /// <summary>
    /// Only the first OpenModification entries are listed, so a difference in the entries after
    /// them does not count.
    /// </summary>
    private static string Describe(Equipment equipment) =>
        $"{equipment.uniqueId} {equipment.templateId} refits {List(equipment.SelectModificationProgram.Take(equipment.OpenModification))}";

    private static string List<T>(IEnumerable<T> values) => string.Join(',', values);

    private void Note(LogLevel level, string message)
    {
        // Warnings and lesser messages pass; an error stays in the list until the test removes it
        // or Dispose fails on it.
        if (level == LogLevel.Error)
        {
            Errors.Add(message);
        }
    }
}
