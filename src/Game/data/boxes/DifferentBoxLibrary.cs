/*
 * Keeps the crates by templateId; adding a second crate with the same id throws.
 */
namespace Velkaris.Game.Data;

/// <summary>The box items, by id.</summary>
public sealed class DifferentBoxLibrary : Singleton<DifferentBoxLibrary>
{
    private readonly Dictionary<int, BoxItem> Library = [];

    public IReadOnlyCollection<BoxItem> All => Library.Values;

    public void AddItem(BoxItem value) => Library.Add(value.templateId, value);

    public BoxItem? GetBoxById(int itemid)
    {
        // On a miss item is null, so the method logs the id and returns null.
        if (!Library.TryGetValue(itemid, out var item))
        {
            Log.Info($"no this item: {itemid}");
        }

        return item;
    }
}
