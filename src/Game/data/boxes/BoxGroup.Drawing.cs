namespace Velkaris.Game.Data;

public sealed partial class BoxGroup
{
    /// <summary>Rolls one opening into item ids and counts, and moves the given scores (by item id) as it does.</summary>
    public List<(int ItemId, int Count)> Draw(Dictionary<int, int> scores)
    {
        List<(int ItemId, int Count)> drops = [];
        List<Box> left = [.. group];
        for (var i = left.Count - 1; i >= 0 && WantsMore(); i--)
        {
            scores.TryAdd(left[i].itemId, 0);
            if (scores[left[i].itemId] >= left[i].exchangeConditions)
            {
                scores[left[i].itemId] = 0;
                Grant(left[i]);
            }
        }

        while (WantsMore() && left.Exists(row => row.dropRate > 0))
        {
            if ((BoxType == WeightedMode ? DrawByWeight(left) : left.Find(DropsByChance)) is { } row)
            {
                scores[row.itemId] = scores.GetValueOrDefault(row.itemId) + Roll(row.minIntegralRange, row.maxIntegralRange);
                Grant(row);
            }
        }

        return drops;

        bool WantsMore() => group.Count - left.Count < TotalNumber;

        void Grant(Box row)
        {
            left.Remove(row);
            var count = Roll(row.minCount, row.maxCount);
            if ((BoxType == WeightedMode ? row.GetStoreItem() : row.itemId) is not 0 and var itemId)
            {
                drops.Add((itemId, count));
            }
        }
    }

    private static int Roll(int min, int max) => min == max ? min : Dice.Play.Range(min, max + 1);

    private static bool DropsByChance(Box row) => row.dropRate > 0 && Dice.Play.Value <= row.dropRate;

    private static Box? DrawByWeight(List<Box> rows)
    {
        var roll = Dice.Play.Value * rows.Sum(row => row.dropRate);
        return rows.Find(row => row.dropRate > 0 && (roll -= row.dropRate) <= 0);
    }
}
