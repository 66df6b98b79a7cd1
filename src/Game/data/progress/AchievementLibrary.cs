/*
 * Groups achievement rows into one ladder for each AchieveId as they load, and hands the ladders
 * out as a cached array.
 */
namespace Velkaris.Game.Data;

/// <summary>The achievement ladders, in the order in which they first appear.</summary>
public sealed class AchievementLibrary : Singleton<AchievementLibrary>
{
    private readonly OrderedDictionary<int, AchieveGroup> Library = [];
    private AchieveGroup[]? array;

    public void AddAchieve(Achieve row)
    {
        // TryAdd keeps a ladder that is already there, so the rows of one counter need not stand
        // together.
        Library.TryAdd(row.AchieveId, new AchieveGroup { GroupId = row.AchieveId });
        Library[row.AchieveId].AddAchieve(row);
        // The cached array would lack a ladder just added, so it is dropped and GetList builds it
        // again.
        array = null;
    }

    public bool Contains(int id) => Library.ContainsKey(id);

    public AchieveGroup? GetAchieveType(int id)
    {
        if (!Library.TryGetValue(id, out var ladder))
        {
            Util.LogError($"找不到AchieveType id = {id}");
        }

        return ladder;
    }

    public AchieveGroup[] GetList() => array ??= [.. Library.Values];

    public int Length() => Library.Count;
}
