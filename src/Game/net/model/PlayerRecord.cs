namespace Velkaris.Game.Net;

/// <summary>What the client's and the server's record of the player have in common, so that both follow the same rules.</summary>
public abstract partial class PlayerRecord
{
    public const int TeamSize = 4;
    protected const int DefaultRoom = 200;

    public PlayerAchievementLibrary? _PlayerAchievementLibrary;
    public string? Uid;
    public Team fightTeam = Team.One;

    /// <summary>The unique id of the ship in each slot; 0 for none.</summary>
    public long[] teamOne = new long[TeamSize];
    public long[] teamTwo = new long[TeamSize];
    public long[] teamThree = new long[TeamSize];

    /// <summary>How many teams are open.</summary>
    public int teamNum;
    public string name = "Velkaris";
    public int level = 5;
    public int experience;
    public int maxExp;
    public long gameMoney = 100;
    public long energy = 110;
    public long ore = 999;
    public long khorium = 999_999;
    public int DevicePackageRoom = DefaultRoom;
    public int ChipPackageRoom = DefaultRoom;
    public int MaterialPackageRoom = DefaultRoom;
    public UserGuildEmun guideBlock = UserGuildEmun.Level1;
    public int guideIndex;
    public int curStamina;
    public int maxStamina;
    public float curStaminaTime;

    /// <summary>When the next point of stamina began to recover, in milliseconds since 1970.</summary>
    public long preStaminaTime;
    public bool NewUserGift;
    public List<int> OpenFogList = [];

    /// <summary>The next stage to clear.</summary>
    public int BattleIndex = 1;
    public int SectionIndex = 1;
    public bool isNewMap;

    /// <summary>Ships in the order of repair. The first <see cref="curRepairQueueCount"/> are in dock; the rest wait.</summary>
    public List<long> repairQueue = [];
    public int curRepairQueueCount = 2;

    public int Level
    {
        get => level;
        set
        {
            level = value;
            ReCalculateExp();
        }
    }

    public int MaxExp { get => maxExp; set => maxExp = value; }

    public bool IsInTutorial => guideBlock is not (UserGuildEmun.None or UserGuildEmun.END);

    /// <summary>The possessions that this record's ids name.</summary>
    protected abstract Inventory Package { get; }

    public void ReCalculateExp() => maxExp = PlayerLevelLibrary.Instance.GetExp(level);

    /// <summary>The first level-up needs more than the level's experience; each further one needs only as much.</summary>
    public void AddExp(int value)
    {
        experience += value;
        if (experience <= maxExp)
        {
            return;
        }

        var levels = PlayerLevelLibrary.Instance;
        var oldLevel = level;
        while (level < levels.GetMaxLevel() && experience >= maxExp)
        {
            experience -= maxExp;
            Level++;
        }

        maxStamina = levels.GetStamina(level);
        teamNum = TeamLimitDataLibrary.Instance.GetTeamOpen(level);
        SubmitLevelToGC();
        OnLevelFilled(oldLevel);
    }

    public abstract void addCurrency(int templateId, int number);

    public void addCurrency(Item item) => addCurrency(item.templateId, item.count);

    /// <summary>How much of a currency the player can spend.</summary>
    public virtual long Balance(int templateId) => templateId switch
    {
        GlobleDefines.GAMEMONEYID => gameMoney,
        GlobleDefines.ENERGYID => energy,
        GlobleDefines.OREID => ore,
        GlobleDefines.KHORIUMID => khorium,
        _ => 0,
    };

    public void SetPlayerAchievementLibrary(PlayerAchievementLibrary? library) => _PlayerAchievementLibrary = library;

    public void SubmitLevelToGC() => Count(AchieveType.PlayerLevel, level, adding: false);

    public void SubmitShipLevelGC(long value) => Count(AchieveType.ShipLevel, value, adding: false);

    public void SubmitShipNumberGC(long value, bool flag) => Count(AchieveType.Ships, value, flag);

    public void SubmitDeviceMaxNumberGC(long value) => Count(AchieveType.Devices, value);

    public void SubmitTacticalDeviceMaxNumberGC(long value) => Count(AchieveType.TacticalDevices, value);

    public void SubmitGameMoneyGC(long value) => Count(AchieveType.GameMoneyGained, Math.Max(0, value));

    public void SubmitRechargeNumberGC(long value) => Count(AchieveType.Recharges, value);

    public void SubmitADNumberGC(long value) => Count(AchieveType.Adverts, value);

    /// <summary>Adds to a counter, or raises it to the amount.</summary>
    public void Count(AchieveType type, long amount, bool adding = true) =>
        _PlayerAchievementLibrary?.ChangeAchieveNumber((int)type, amount, adding);

    /// <summary>The level's experience has been passed. At the top level the level stays as it was.</summary>
    protected abstract void OnLevelFilled(int oldLevel);
}
