namespace Velkaris.Game.Data;

public sealed partial class BoxGroup
{
    /// <summary>Rolls one opening into item ids and counts, and moves the given scores (by item id) as it does.</summary>
    public List<(int ItemId, int Count)> Draw(Dictionary<int, int> scores)
    {
        List<(int ItemId, int Count)> drops = [];
        if (BoxType == WeightedMode)
        {
            OpenSingleItemBox(drops, scores);
        }
        else
        {
            OpenMultiItemBox(drops, scores);
        }

        return drops;
    }

    /// <summary>Draws rows by weight, without putting them back, and grants an item of each drawn row's store program.</summary>
    private void OpenSingleItemBox(List<(int ItemId, int Count)> drops, Dictionary<int, int> scores) =>
        Open(drops, scores, DrawByWeight, static row => row.GetStoreItem());

    /// <summary>Gives each row its own chance, walking from the top until one comes up, and grants the row's own item.</summary>
    private void OpenMultiItemBox(List<(int ItemId, int Count)> drops, Dictionary<int, int> scores) =>
        Open(drops, scores, static rows => rows.Find(DropsByChance), static row => row.itemId);

    /// <summary>
    /// Rows whose score has reached their exchange condition are granted first, from the last row up; then rows are
    /// drawn until the box has given its number of kinds.
    /// </summary>
    private void Open(List<(int ItemId, int Count)> drops, Dictionary<int, int> scores, Func<List<Box>, Box?> draw, Func<Box, int> itemOf)
    {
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
            if (draw(left) is { } row)
            {
                scores[row.itemId] = scores.GetValueOrDefault(row.itemId) + Roll(row.minIntegralRange, row.maxIntegralRange);
                Grant(row);
            }
        }

        bool WantsMore() => group.Count - left.Count < TotalNumber;

        void Grant(Box row)
        {
            left.Remove(row);
            var count = Roll(row.minCount, row.maxCount);
            if (itemOf(row) is not 0 and var itemId)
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
