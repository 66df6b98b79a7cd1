/*
 * Gathers drop-box rows as they are added, so that rows sharing a templateId end up in one
 * BoxGroup.
 */
namespace Velkaris.Game.Data;

/// <summary>The drop boxes, by id.</summary>
public sealed class BoxGroupLibrary : Singleton<BoxGroupLibrary>
{
    private readonly Dictionary<int, BoxGroup> library = [];

    public IReadOnlyCollection<BoxGroup> All => library.Values;

    public void AddGroup(Box box)
    {
        // An existing group stays; TryAdd matters just for a box's first row.
        library.TryAdd(box.templateId, new BoxGroup());
        library[box.templateId].AddBox(box);
    }

    public BoxGroup? GetBox(int boxid) => library.GetValueOrDefault(boxid);
}
