using Velkaris.Serialization;

namespace Velkaris.Game.Server;

public sealed partial class ServerData
{
    private const float SaveWarningSeconds = 5;

    /// <summary>The files that every save writes, in the order of writing.</summary>
    private static readonly string[] SavedFiles =
    [
        SaveFiles.Setting, SaveFiles.BoxScores, SaveFiles.Achievements, SaveFiles.Player, SaveFiles.Package, SaveFiles.Research,
        SaveFiles.Evaluation, SaveFiles.Community,
    ];

    private readonly List<string> _damagedFiles = [];
    private readonly List<string> _missingFiles = [];
    private bool _isSaveExpected;
    private ServerAccelerationData accelerationData = new();
    private SaveStore? store;
    private bool _hasWarnedOfSaveFailure;

    /// <summary>The save files that could not be read at this start, and were set aside and made anew.</summary>
    public IReadOnlyList<string> DamagedFiles => _damagedFiles;

    /// <summary>The save files that were absent at this start although others were there, and were made anew.</summary>
    public IReadOnlyList<string> MissingFiles => _missingFiles;

    private PlayerAchievementLibrary _PlayerAchieveLibrary => playerData._PlayerAchievementLibrary!;

    /// <summary>
    /// Saves, and returns when the files are on the disk. Does nothing before the load has ended or after a reset.
    /// </summary>
    public void SaveAllData()
    {
        if (isFinish)
        {
            store!.Begin(Snapshot());
            store.Wait();
            ReportSaveFailure();
        }
    }

    /// <summary>The timed save. It leaves the waiting to another thread, and battles alone.</summary>
    public void FixSave()
    {
        if (isFinish && Scene.Name == MenuScene && !store!.IsBusy)
        {
            ReportSaveFailure();
            store.Begin(Snapshot());
        }
    }

    /// <summary>Ends saving for this run, and leaves no write half done, so that the files can be deleted.</summary>
    public void StopSaving()
    {
        isFinish = false;
        store?.Wait();
        store?.Recover();
    }

    /// <summary>
    /// Ends saving and deletes the files directly in the data folder, except the server's settings, so that the next start
    /// makes a new player.
    /// </summary>
    public void DeletePlayerFiles()
    {
        StopSaving();
        foreach (var file in new DirectoryInfo(App.DataFolder).GetFiles())
        {
            if (!file.Name.Contains(nameof(ServerSetting), StringComparison.Ordinal))
            {
                file.Delete();
            }
        }
    }

    internal Dictionary<string, byte[]> Snapshot()
    {
        var files = new Dictionary<string, byte[]>();
        OnSaveServerSetting(files);
        OnSaveBoxScore(files);
        OnSaveAchieve(files);
        OnSavePlayerInfo(files);
        onSaveSpaceship(files);
        OnSavePlayerSkillResearch(files);
        OnSaveEvaluation(files);
        return files;
    }

    private static void Encode(Dictionary<string, byte[]> files, string name, object root) => files[name] = SaveFiles.Format.ToBytes(root);

    private static void OnSaveServerSetting(Dictionary<string, byte[]> files) => Encode(files, SaveFiles.Setting, Setting);

    private static void OnSaveBoxScore(Dictionary<string, byte[]> files) => Encode(files, SaveFiles.BoxScores, BoxScoreLibrary.Instance);

    private void OnSaveAchieve(Dictionary<string, byte[]> files) => Encode(files, SaveFiles.Achievements, _PlayerAchieveLibrary);

    private void OnSavePlayerInfo(Dictionary<string, byte[]> files) => Encode(files, SaveFiles.Player, playerData);

    private void onSaveSpaceship(Dictionary<string, byte[]> files) => Encode(files, SaveFiles.Package, PlayerPackage);

    private void OnSavePlayerSkillResearch(Dictionary<string, byte[]> files) => Encode(files, SaveFiles.Research, accelerationData);

    /// <summary>The evaluation prompts and the community prompts.</summary>
    private static void OnSaveEvaluation(Dictionary<string, byte[]> files)
    {
        Encode(files, SaveFiles.Evaluation, EvaluationLibrary.Instance);
        Encode(files, SaveFiles.Community, KTPlayer.Instance);
    }

    private static bool IsWhole<T>(IEnumerable<T>? items) => items?.All(item => item is not null) == true;

    // The reader takes any graph of the right classes, even one in which a damaged byte has left a hole.
    private static bool IsSound(object root) => root switch
    {
        ServerSetting setting => IsWhole(setting.ShopList) && IsWhole(setting.LimitNum),
        BoxScoreLibrary scores => IsWhole(scores.boxscore?.Values),
        PlayerAchievementLibrary achievements => IsWhole(achievements.MyList),
        PlayerDataServer player => player is
        {
            teamOne.Length: PlayerRecord.TeamSize, teamTwo.Length: PlayerRecord.TeamSize, teamThree.Length: PlayerRecord.TeamSize,
            name: not null, repairQueue: not null, OpenFogList: not null, GrantedOrders: not null,
        },
        PlayerPackageServer package => IsWhole(package.GetAllSpaceships()) && IsWhole(package.GetAllDevice())
            && IsWhole(package.GetAllMaterial()) && IsWhole(package.GetAllChip()) && IsWhole(package.GetAllFormula())
            && package.GetAllSpaceships().TrueForAll(ship => ship.equipLayerGroup?.GetAllRow() is not null),
        EvaluationLibrary evaluation => IsWhole(evaluation.library),
        KTPlayer community => IsWhole(community.library),
        _ => true,
    };

    /// <summary>
    /// A value that no play can produce, which the rules and the scripts need not expect. The ranges are the widest that
    /// play reaches, so that no honest save is ever refused.
    /// </summary>
    private static string? ImpossibleValue(object root)
    {
        if (root is not PlayerDataServer player)
        {
            return null;
        }

        var lastStage = EventPointLibrary.Instance.All.Select(point => point.EventId).DefaultIfEmpty(0).Max();
        (string Name, bool IsPossible)[] checks =
        [
            ("level " + player.level, player.level >= 1 && player.level <= PlayerLevelLibrary.Instance.GetMaxLevel()),
            ("experience " + player.experience, player.experience >= 0),
            ("stage " + player.BattleIndex, player.BattleIndex >= 1 && player.BattleIndex <= lastStage + 1),
            ("game money " + player.gameMoney, player.gameMoney >= 0),
            ("energy " + player.energy, player.energy >= 0),
            ("ore " + player.ore, player.ore >= 0),
            ("khorium " + player.khorium, player.khorium >= 0),
            ("free khorium " + player.khoriumFree, player.khoriumFree >= 0),
            ("stamina " + player.curStamina, player.curStamina >= 0 && player.maxStamina >= 0),
            ("open teams " + player.teamNum, player.teamNum is >= 0 and <= (int)Team.Three),
            ("fight team " + player.fightTeam, player.fightTeam is >= Team.One and <= Team.Three),
            ("docks " + player.curRepairQueueCount, player.curRepairQueueCount >= 0),
            ("tutorial block " + player.guideBlock, Enum.IsDefined(player.guideBlock) && player.guideIndex >= 0),
        ];
        return Array.Find(checks, check => !check.IsPossible).Name;
    }

    private void ReportSaveFailure()
    {
        if (store!.Failure is { } error && !_hasWarnedOfSaveFailure)
        {
            Util.LogError($"The game could not be saved: {error.Message}");
            MessageManager.Instance.OrNull()?.showTip(Localisation.Get("save.failed"), SaveWarningSeconds);
        }

        _hasWarnedOfSaveFailure = store.Failure is not null;
    }

    private void LoadSaves()
    {
        store = new SaveStore(App.DataFolder, new SaveDisk());
        try
        {
            store.Recover();

            // A reset leaves the server settings alone, and a first start has nothing at all; beyond that, every save
            // writes every file, so one that is absent has been lost.
            _isSaveExpected = Array.Exists(SavedFiles, name => name != SaveFiles.Setting && Path.Exists(Path.Combine(App.DataFolder, name)));
            OnLoadServerSetting();
            OnLoadBoxConfig();
            OnLoadPlayerInfo(OnLoadAchieve());
            OnLoadPlayerShip();
            OnLoadAccelerationData();
            OnLoadEvaluation();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(error.Message, error);
        }
    }

    /// <summary>
    /// Null for a file that is absent, empty or damaged. One that cannot be opened, or a folder in its place, is an error,
    /// not a new player.
    /// </summary>
    private T? Read<T>(string name)
        where T : class
    {
        var path = Path.Combine(App.DataFolder, name);
        if (Directory.Exists(path))
        {
            throw new DataFileException(Localisation.Format("title.folder", name, App.DataFolder));
        }

        if (!Path.Exists(path))
        {
            if (_isSaveExpected && SavedFiles.Contains(name))
            {
                Util.LogWarning($"{name} is missing, so what it held starts afresh");
                _missingFiles.Add(name);
            }

            return null;
        }

        // No save ever leaves an empty file, so the player is told of it, though there is nothing to set aside.
        if (File.ReadAllBytes(path) is not { Length: > 0 } bytes)
        {
            _damagedFiles.Add(name);
            return null;
        }

        var reason = "it has gaps";
        try
        {
            if (SaveFiles.Format.Read<T>(bytes) is { } root && IsSound(root))
            {
                if (ImpossibleValue(root) is not { } value)
                {
                    return root;
                }

                reason = $"{value} cannot come from play";
            }
        }
        catch (GraphException error)
        {
            reason = error.Message;
        }

        Util.LogWarning($"{name} is damaged ({reason}) and has been moved to {SafeFile.SetAside(path)}");
        _damagedFiles.Add(name);
        return null;
    }

    private void OnLoadServerSetting() => ServerSetting.SetInstance(Read<ServerSetting>(SaveFiles.Setting) ?? new());

    private void OnLoadBoxConfig() => BoxScoreLibrary.SetInstance(Read<BoxScoreLibrary>(SaveFiles.BoxScores));

    private PlayerAchievementLibrary OnLoadAchieve() => Read<PlayerAchievementLibrary>(SaveFiles.Achievements) ?? new();

    private void OnLoadPlayerInfo(PlayerAchievementLibrary achievements)
    {
        achievements.isServer = true;
        playerData = Read<PlayerDataServer>(SaveFiles.Player) ?? NewPlayer();
        playerData.SetPlayerAchievementLibrary(achievements);
        playerData.SubmitLevelToGC();
        StatisticsManager.Instance.doAfterRoleLogin();
    }

    private void OnLoadPlayerShip()
    {
        var saved = Read<PlayerPackageServer>(SaveFiles.Package);
        playerData.Possessions = saved ?? new();
        PlayerPackage.SetPlayerData(playerData);

        // When only some of the files were made anew, the others may name ids that they no longer share.
        playerData.ForgetLostShips();
        PlayerPackage.GetAllSpaceships().ForEach(ship => Setting.Reserve(ship.uniqueId));
        PlayerPackage.GetAllDevice().ForEach(device => Setting.Reserve(device.uniqueId));

        // A ship is saved with the figures that its table had then, while the client builds its own from the table of
        // today: a repair retuned since would be timed and priced one way on each side.
        foreach (var ship in PlayerPackage.GetAllSpaceships())
        {
            if (DataManager.Instance.OnGetSpaceShipInWarehouse(ship.templateId) is { } template)
            {
                ship.TakeRepairTerms(template);
            }
        }

        if (saved is null)
        {
            Util.Log("错乱了");
            FillNewInventory();
        }
    }

    private void OnLoadAccelerationData() => accelerationData = Read<ServerAccelerationData>(SaveFiles.Research) ?? new();

    /// <summary>The evaluation prompts and the community prompts.</summary>
    private void OnLoadEvaluation()
    {
        EvaluationLibrary.Instance = Read<EvaluationLibrary>(SaveFiles.Evaluation) ?? new();
        KTPlayer.Instance = Read<KTPlayer>(SaveFiles.Community) ?? new();
    }

    private PlayerDataServer NewPlayer()
    {
        var stamina = PlayerLevelLibrary.Instance.GetStamina(_initData.InitPlayerLevel);
        return new PlayerDataServer
        {
            Level = _initData.InitPlayerLevel,
            gameMoney = _initData.InitGameMoney,
            ore = _initData.InitOre,
            energy = _initData.InitEnergy,
            khorium = _initData.InitKhorium,
            teamNum = TeamLimitDataLibrary.Instance.GetTeamOpen(_initData.InitPlayerLevel),
            curRepairQueueCount = Constants.GetInt("REPAIR_LIST_INITIAL_NUM"),
            curStamina = stamina,
            maxStamina = stamina,
            preStaminaTime = Now,
            OpenFogList = [0],
        };
    }

    private void FillNewInventory()
    {
        int[] singles = [.. _initData.InitSpaceShip, .. _initData.InitTeamMember, .. _initData.InitDevice, .. _initData.InitFormula];
        foreach (var (id, count) in singles.Select(id => (id, 1)).Concat(_initData.InitSundries))
        {
            PlayerPackage.OnAddItem(Grants.GainItem(id, count));
        }

        var (ships, devices) = (PlayerPackage.GetAllSpaceships(), PlayerPackage.GetAllDevice());
        foreach (var (slot, ship) in ships.Skip(_initData.InitSpaceShip.Length).Index())
        {
            playerData.teamOne[slot] = ship.uniqueId;
        }

        playerData.SubmitShipNumberGC(ships.Count, false);
        playerData.SubmitShipLevelGC(1);
        playerData.SubmitDeviceMaxNumberGC(devices.Count);
        playerData.SubmitTacticalDeviceMaxNumberGC(devices.Count(device => device.tacticalMarking));
    }
}
