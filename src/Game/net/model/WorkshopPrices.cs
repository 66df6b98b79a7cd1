namespace Velkaris.Game.Net;

/// <summary>The khorium prices of the workshop. The dialogs show them and the server charges them.</summary>
public static class WorkshopPrices
{
    private const int LowestRarity = 1;
    private const int HighestRarity = 5;
    private const float SecondsPerMinute = 60;

    /// <summary>Finishing a production at once. One that has ended, or none, costs nothing.</summary>
    public static int Finish(Formula? running) =>
        running is null ? 0
            : (int)MathF.Ceiling(TimeLeftInKhorium(running, DataManager.Instance.OnGetItemTemp(running.TargetID)?.rare ?? 0));

    /// <summary>
    /// Starting a production: buying the currencies that are lacking, and finishing <paramref name="running"/> first.
    /// When something is bought too, each part is rounded down.
    /// </summary>
    public static long Start(IReadOnlyDictionary<int, long> lacking, Formula? running) => lacking.Count == 0
        ? Finish(running)
        : (running is null ? 0 : (long)TimeLeftInKhorium(running, running.rare)) + lacking.Sum(need =>
            Shortage(need.Key, need.Value));

    /// <summary>Khorium buys currencies, but nothing else.</summary>
    public static bool CanBuy(IReadOnlyDictionary<int, long> lacking) =>
        lacking.Keys.All(id => NumberToTable.ItemIdToType(id) == ItemType.Currency);

    private static long Shortage(int templateId, long amount) => templateId switch
    {
        GlobleDefines.GAMEMONEYID => (long)Per(amount, "KRYPTON_TO_GAMEMONEY"),
        GlobleDefines.ENERGYID => (long)Per(amount, "KRYPTON_TO_ENERGY"),
        GlobleDefines.OREID => (long)Per(amount, "KRYPTON_TO_ORE"),
        GlobleDefines.KHORIUMID => amount,
        _ => 0,
    };

    private static float TimeLeftInKhorium(Formula formula, int rarity)
    {
        var seconds = Math.Max(0, formula.BuildFinishTime - HelpTools.GetTimeVal()) / TimeSpan.MillisecondsPerSecond;
        return Per(seconds
            / SecondsPerMinute, HelpTools.OnAccelerateProduceCostKhorium(Math.Clamp(rarity, LowestRarity, HighestRarity)));
    }

    private static float Per(float amount, string rateName) =>
        Per(amount, DefineParameterDataLibrary.Instance.GetFloat(rateName));

    private static float Per(float amount, float rate) => rate > 0 ? amount / rate : 0;
}
