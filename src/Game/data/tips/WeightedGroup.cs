/*
 * Lays the rows' weights end to end as they are added, then draws by finding the row whose range
 * holds a random roll.
 */
namespace Velkaris.Game.Data;

/// <summary>Rows that suit the same player levels, which its first row names.</summary>
public abstract class WeightedGroup<TRow>(TRow first)
    where TRow : WeightedRow
{
    private readonly List<TRow> rows = [];

    public int groupId { get; } = first.groupId;

    public (int Lowest, int Highest) levelInterval { get; } = first.levelInterval;

    public int allWeight { get; private set; }

    public IReadOnlyList<TRow> Rows => rows;

    public bool Suits(int playerLevel) => levelInterval.Lowest <= playerLevel && playerLevel <= levelInterval.Highest;

    protected void Add(TRow row)
    {
        rows.Add(row);
        // Weights 3 and 5 give the bounds 0 to 3 and 3 to 8.
        row.setWeightStartAndEnd(allWeight, allWeight + row.weights);
        allWeight = row.weightEnd;
    }

    protected TRow? Draw()
    {
        // With no total weight the roll is 0 without asking Dice; an empty group then gives null.
        var roll = allWeight > 0 ? Dice.Cosmetic.Range(0, allWeight) : 0;
        return rows.Find(row => row.isInWeightRange(roll));
    }
}
