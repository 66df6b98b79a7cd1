/*
 * Keeps the client's single record of the player. OnReadData overwrites it from the server's
 * PlayerInfo; later changes to money go through addCurrency or ResetCurrency into Apply, which
 * adds signed amounts and announces them. The lua properties present ids and balances as text.
 * Ships are looked up in PlayerPackageLibrary, a separate instance with its own SetInstance.
 */
namespace Velkaris.Game.Net;

/// <summary>The client's copy of the player's record, filled and changed by the server's replies.</summary>
public sealed class PlayerData : PlayerRecord
{
    private static PlayerData? instance;

    /// <summary>The player has gained a level outside the tutorial, and the scripts have yet to say so.</summary>
    public bool ShowUpgrade;
    /// <summary>
    /// The level before the latest filling, written by OnLevelFilled.
    /// </summary>
    public int preLevel;

    public static PlayerData Instance => instance ??= new PlayerData();

    public int LuaFightTeam => (int)fightTeam;

    public string[] luaTeamOne => AsText(teamOne);

    public string[] luaTeamTwo => AsText(teamTwo);

    public string[] luaTeamThree => AsText(teamThree);

    public List<string> luaRepairQueue => [.. AsText(repairQueue)];

    /// <summary>
    /// Setting the text replaces the balance directly, without the CURRENCY_CHANGE message that
    /// Apply sends.
    /// </summary>
    public string luaGameMoney { get => gameMoney.ToText(); set => gameMoney = Cell.Long(value); }

    public string luaOre { get => ore.ToText(); set => ore = Cell.Long(value); }

    public string luaEnergy { get => energy.ToText(); set => energy = Cell.Long(value); }

    public string luaKhorium { get => khorium.ToText(); set => khorium = Cell.Long(value); }

    /// <summary>
    /// Looked up on each use, so a package exchanged through SetInstance takes effect at once.
    /// </summary>
    protected override Inventory Package => PlayerPackageLibrary.Instance;

    public static void SetInstance(PlayerData? value) => instance = value;

    public void OnReadData(PlayerInfo info)
    {
        Uid = info.playerId;
        name = info.name;
        Level = info.level;
        experience = info.exp;
        fightTeam = (Team)info.fightTeam;
        teamNum = info.teamNum;
        gameMoney = Wire.Number(info.money.starCoin);
        energy = Wire.Number(info.money.energyCoin);
        ore = Wire.Number(info.money.oreCoin);
        khorium = Wire.Number(info.money.kryptonCoin);
        guideBlock = (UserGuildEmun)info.guideBlock;
        guideIndex = info.guideIndex;
        curRepairQueueCount = info.repairNum;
        curStamina = info.power;
        maxStamina = info.maxPower;
        curStaminaTime = info.nextPowerTime;
        OpenFogList.Add(0);
    }

    /// <summary>
    /// The cast suits balances within the range of int; the lua properties carry larger ones as
    /// text.
    /// </summary>
    public int getCurrency(int templateId) => (int)Balance(templateId);

    /// <summary>
    /// A negative number spends. The change goes straight to Apply, without the counter reports
    /// that ResetCurrency makes.
    /// </summary>
    public override void addCurrency(int templateId, int number)
    {
        var change = new Money();
        change.Add(templateId, number);
        Apply(change);
    }

    /// <summary>Adds the amounts, despite its name.</summary>
    public void ResetCurrency(Money money)
    {
        SubmitGameMoneyGC(Wire.Number(money.starCoin));
        // Khorium counts as spent when its change is negative: -30 reports 30, while a gain of 50
        // reports 0.
        SubmitKHGC(Math.Max(0, -Wire.Number(money.kryptonCoin)));
        Apply(money);
    }

    /// <summary>Counts khorium spent.</summary>
    public void SubmitKHGC(long value) => Count(AchieveType.KhoriumSpent, value);

    public void SetFightTeam(int team)
    {
        // Other values leave the fight team as it was, since GetSpaceshipIDByTeam has slots for
        // these three alone.
        if ((Team)team is >= Team.One and <= Team.Three)
        {
            fightTeam = (Team)team;
        }
    }

    /// <summary>Puts a ship into the first free slot of team one. Returns the slot, or the team's size when it is full.</summary>
    public int AddTeamMember(Spaceship ship)
    {
        // Id 0 marks an empty slot: in a team that begins 7, 0, 9 the ship takes slot 1.
        var slot = Array.IndexOf(teamOne, 0L);
        if (slot < 0)
        {
            return TeamSize;
        }

        teamOne[slot] = ship.uniqueId;
        return slot;
    }

    protected override void OnLevelFilled(int oldLevel)
    {
        preLevel = oldLevel;
        // A flag already raised survives a later filling without a level gain, whereas preLevel is
        // overwritten each time.
        ShowUpgrade |= level > oldLevel && !IsInTutorial;
    }

    private static string[] AsText(IEnumerable<long> ids) => [.. ids.Select(id => id.ToText())];

    private void Apply(Money change)
    {
        gameMoney += Wire.Number(change.starCoin);
        energy += Wire.Number(change.energyCoin);
        ore += Wire.Number(change.oreCoin);
        khorium += Wire.Number(change.kryptonCoin);
        // Sent after the four balances are updated, so a listener never reads a half-applied
        // change.
        MessageHub.Broadcast(GlobleDefines.CURRENCY_CHANGE, true);
    }
}
