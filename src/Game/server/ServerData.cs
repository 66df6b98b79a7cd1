namespace Velkaris.Game.Server;

/// <summary>
/// The local server's state and its rules. A rule that can be refused returns false or null, and then has changed nothing.
/// </summary>
public sealed partial class ServerData : Behaviour
{
    private const string MenuScene = "LoginScene";
    private const float SettleSeconds = 0.1f;
    private const float RepairCheckSeconds = 1;
    private const float SaveSeconds = 5;

    private static ServerData? current;

    /// <summary>Between entering a battle and its report, when no repair ends.</summary>
    [Transient]
    public bool isFighting;

    private readonly InitData _initData = new();
    private bool isFinish;
    private bool isStarted;

    /// <summary>Minutes for a point of stamina to come back.</summary>
    private int defaultStaminaTime;

    public static ServerData instance =>
        current.OrNull() ?? throw new InvalidOperationException("The boot object has no server yet.");

    public PlayerDataServer playerData { get; private set; } = new();

    public PlayerPackageServer PlayerPackage => playerData.Possessions;

    /// <summary>Why the load stopped, naming the file; null while all is well.</summary>
    public string? Failure { get; private set; }

    private static DefineParameterDataLibrary Constants => DefineParameterDataLibrary.Instance;

    private static ServerSetting Setting => ServerSetting.Instance;

    private static long Now => HelpTools.GetTimeVal();

    public bool IsFinish() => isFinish;

    public void InitAndLoad()
    {
        if (!isStarted)
        {
            StartRoutine(LoadData());
        }
    }

    public Spaceship? FindShip(string uniqueId) => PlayerPackage.GetSpaceshipById(Wire.Id(uniqueId));

    public Device? FindDevice(string uniqueId) => PlayerPackage.GetDeviceByUId(Wire.Id(uniqueId));

    /// <summary>Loads at once and starts no timer, for tools that have no loading screen.</summary>
    /// <exception cref="DataFileException">A data file is faulty, or a save file cannot be opened.</exception>
    internal void LoadNow()
    {
        Load();
        isFinish = true;
    }

    protected override void OnCreate() => current = current.OrNull() ?? this;

    protected override void OnPause(bool paused) => SaveAllData();

    protected override void OnQuit() => SaveAllData();

    protected override void OnDestroy() => store?.Wait();

    private IEnumerable<Wait> LoadData()
    {
        try
        {
            Load();
        }
        catch (DataFileException error)
        {
            Failure = error.Tell();
            yield break;
        }

        yield return Wait.Seconds(SettleSeconds);
        isFinish = true;
        CallRepeating(nameof(CalculateSpaceshipFixedFinish), RepairCheckSeconds, RepairCheckSeconds);
        CallRepeating(nameof(FixSave), SaveSeconds, SaveSeconds);
    }

    private void Load()
    {
        isStarted = true;
        ServerFogGroupManager.SetInstance(null);
        MapEventManager.SetInstance(null);
        RechargeLibrary.SetInstance(null);
        _initData.OnLoadInitData();
        DataFile.Of<MapFog>("AllMapFog.xml", ServerFogGroupManager.Instance.AddMapFog).Load();
        DataFile.Of<MapEvent>("AllMapEvent.xml", MapEventManager.Instance.AddMapEvent).Load();
        DataFile.Of<RechargeItem>("KhoriumShop.xml", RechargeLibrary.Instance.AddTemplete).Load();
        LoadSaves();
        defaultStaminaTime = Constants.GetInt("POWER_RECOVER_TIME_INTERVAL");
    }
}
