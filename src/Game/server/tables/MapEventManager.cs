/*
 * Keeps the event rows by map point and picks the event to place there, either the row's default
 * or a random entry of its list.
 */
namespace Velkaris.Game.Server;

/// <summary>The events of each map point.</summary>
public sealed class MapEventManager : Singleton<MapEventManager>
{
    public const int PreferDefault = 1;

    private readonly Dictionary<int, MapEvent> DataList = [];

    public IReadOnlyCollection<MapEvent> All => DataList.Values;

    /// <summary>
    /// The first row for a point stays; a later one with the same PointIndex is ignored without an
    /// error.
    /// </summary>
    public void AddMapEvent(MapEvent row) => DataList.TryAdd(row.PointIndex, row);

    public MapEvent? FindMapEvent(int point) => DataList.GetValueOrDefault(point);

    /// <summary>The event to place at a point; 0 for none.</summary>
    public int FindMapEventCreate(int point, int defaultEvent)
    {
        if (FindMapEvent(point) is not { } row)
        {
            return 0;
        }

        // A DefaultEventId of 0 means no default, so such a row goes on to the random pick even
        // when the caller passes PreferDefault.
        if (row.DefaultEventId != 0 && defaultEvent == PreferDefault)
        {
            return row.DefaultEventId;
        }

        Util.Log("开始随机做事件了！！！");
        return row.PossibleEvent.Count == 0 ? 0 : row.PossibleEvent[Dice.Play.Range(0, row.PossibleEvent.Count)];
    }
}
