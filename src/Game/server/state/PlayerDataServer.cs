using Velkaris.Serialization;

namespace Velkaris.Game.Server;

/// <summary>The server's record of the player, which is the one that counts.</summary>
public sealed class PlayerDataServer : PlayerRecord
{
    /// <summary>Khorium from gifts and rewards. It is spent before the bought kind, and the client sees only their sum.</summary>
    public long khoriumFree;

    /// <summary>The store orders that have been delivered.</summary>
    public List<string> GrantedOrders = [];

    [NotStored]
    public PlayerPackageServer Possessions { get; set; } = new();

    protected override Inventory Package => Possessions;

    public override long Balance(int templateId) =>
        base.Balance(templateId) + (templateId == GlobleDefines.KHORIUMID ? khoriumFree : 0);

    public override void addCurrency(int templateId, int number) => ResetCurrency(
        templateId == GlobleDefines.GAMEMONEYID ? number : 0,
        templateId == GlobleDefines.KHORIUMID ? number : 0,
        templateId == GlobleDefines.FREEKHORIUMID ? number : 0);

    /// <summary>Adds three signed amounts at once, or nothing at all if a balance would go below zero.</summary>
    /// <param name="costMoney">What was bought, for the analytics log.</param>
    /// <param name="getMoney">Where a gain came from, for the analytics log.</param>
    public bool ResetCurrency(long gameMoney, long khorium, long khoriumFree, string[]? costMoney = null, string? getMoney = null)
    {
        if (this.gameMoney + gameMoney < 0 || this.khorium + khorium < 0 || this.khoriumFree + khoriumFree < 0)
        {
            return false;
        }

        this.gameMoney += gameMoney;
        this.khorium += khorium;
        this.khoriumFree += khoriumFree;
        SubmitGameMoneyGC(gameMoney);
        SubmitKHGC(khorium);
        SubmitKHGC(khoriumFree);
        StatisticsManager.Instance.doAfterMoneyChange(this, gameMoney, khorium, khoriumFree, costMoney, getMoney);
        StatisticsManager.Instance.KhoriumCost(khorium);
        return true;
    }

    /// <summary>
    /// Like <see cref="ResetCurrency"/>, but khorium gained is free, and khorium spent is taken from the free first.
    /// </summary>
    public bool Settle(long gameMoney, long khorium, string[]? costMoney = null, string? getMoney = null)
    {
        var free = Math.Max(khorium, -khoriumFree);
        return ResetCurrency(gameMoney, khorium - free, free, costMoney, getMoney);
    }

    /// <summary>Counts a change of khorium if it is a spending.</summary>
    public void SubmitKHGC(long amount) => Count(AchieveType.KhoriumSpent, Math.Max(0, -amount));

    protected override void OnLevelFilled(int oldLevel)
    {
        if (level > oldLevel)
        {
            StatisticsManager.Instance.doAfterLevelUp(oldLevel);
        }
    }
}
