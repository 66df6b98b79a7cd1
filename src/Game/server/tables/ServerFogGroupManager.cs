/*
 * Keeps each fog group under its Index; the first row for an index stays, and an unknown index
 * gives null.
 */
namespace Velkaris.Game.Server;

/// <summary>The fog groups, by id.</summary>
public sealed class ServerFogGroupManager : Singleton<ServerFogGroupManager>
{
    private readonly Dictionary<int, MapFog> DataList = [];

    public void AddMapFog(MapFog row) => DataList.TryAdd(row.Index, row);

    public MapFog? FindMapFog(int index) => DataList.GetValueOrDefault(index);
}
