/*
 * Finds store programs by id for drop boxes, answering an unknown id with a logged error and an
 * empty result.
 */
namespace Velkaris.Game.Data;

/// <summary>The item store programs, by id.</summary>
public sealed class ItemStoreProgramLibrary : Singleton<ItemStoreProgramLibrary>
{
    private readonly Dictionary<int, ItemStoreProgram> Library = [];

    public IReadOnlyCollection<ItemStoreProgram> All => Library.Values;

    public void AddItemStoreProgram(ItemStoreProgram row)
    {
        // With a duplicate id the first row stays and the later one is dropped after logging.
        if (!Library.TryAdd(row.itemid, row))
        {
            Util.LogError($"已经重复出现id = {row.itemid}");
        }
    }

    /// <summary>One item of the program, by chance.</summary>
    public int GetItemStoreProgram(int id) => Find(id)?.GetRandom() ?? 0;

    /// <summary>
    /// Hands out the program's own array, so callers must not change it.
    /// </summary>
    public int[] GetAllItemStoreProgram(int id) => Find(id)?.items ?? [];

    private ItemStoreProgram? Find(int id)
    {
        if (!Library.TryGetValue(id, out var program))
        {
            Util.LogError($"这个掉落的ItemStoreProgram 不存在  id = {id}");
        }

        return program;
    }
}
