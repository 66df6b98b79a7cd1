/*
 * Holds the rows of Event.xml by EventId; the first row of an id stays, and an unknown id gives
 * null.
 */
namespace Velkaris.Game.Data;

/// <summary>The map events, by id.</summary>
public sealed class EventPointLibrary : Singleton<EventPointLibrary>
{
    private readonly Dictionary<int, EventPoint> library = [];

    public IReadOnlyCollection<EventPoint> All => library.Values;

    public void AddPoint(EventPoint row) => library.TryAdd(row.EventId, row);

    public EventPoint? FindEventData(int id) => library.GetValueOrDefault(id);
}
