namespace Velkaris.Game.Data;

/// <summary>The ladder of levels of one achievement counter.</summary>
public sealed class AchieveGroup
{
    private readonly Dictionary<int, Achieve> Library = [];

    public int GroupId;

    public int MaxLevel => Library.Count;

    public void AddAchieve(Achieve row) => Library.TryAdd(row.AchieveLevel, row);

    public Achieve? GetLevel(int level) => Library.GetValueOrDefault(level);
}
