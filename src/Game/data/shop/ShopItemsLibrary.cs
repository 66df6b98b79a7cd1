namespace Velkaris.Game.Data;

/// <summary>Every offer that the shop can list, and the weighted draw that chooses among them.</summary>
public sealed class ShopItemsLibrary : Singleton<ShopItemsLibrary>
{
    private readonly OrderedDictionary<int, ShopItem> Library = [];

    public IReadOnlyCollection<ShopItem> All => Library.Values;

    public void AddShopItem(ShopItem row) => Library.TryAdd(row.ShopitemId, row);

    /// <summary>The shared row. An unknown id gives an empty offer.</summary>
    public ShopItem GetItemById(int id)
    {
        if (!Library.TryGetValue(id, out var offer))
        {
            Util.LogError($"找不到对应的item {id}");
        }

        return offer ?? new ShopItem();
    }

    /// <summary>Copies of the offers that suit a player level.</summary>
    public List<ShopItem> GetListByLevel(int level) =>
    [
        .. All.Where(offer => offer.commanderLevel is [var lowest, var highest, ..] && lowest <= level && level <= highest)
            .Select(offer => offer.Clone()),
    ];

    /// <summary>Lays the weights end to end and returns their total.</summary>
    public long resetAllWeight(List<ShopItem> list)
    {
        long total = 0;
        foreach (var offer in list)
        {
            offer.setWeightStartAndEnd(total, total + offer.RefreshWeight);
            total = offer.weightEnd;
        }

        return total;
    }

    /// <summary>Moves offers from the pool to the list, by weight, until the list holds <paramref name="amount"/>.</summary>
    public void randomByWeight(List<ShopItem> shopItemList, List<ShopItem> randomShopList, int amount)
    {
        var total = resetAllWeight(randomShopList);
        for (var draws = amount - shopItemList.Count; draws > 0; draws--)
        {
            var roll = (long)Dice.Play.Range(0f, total);
            if (randomShopList.FindLast(offer => offer.isInWeightRange(roll)) is { } drawn)
            {
                shopItemList.Add(drawn);
                randomShopList.Remove(drawn);
                total = resetAllWeight(randomShopList);
            }
        }
    }
}
