/*
 * Files fog rows under FogId: a repeated id keeps the first row, an unknown one gives null.
 */
namespace Velkaris.Game.Data;

/// <summary>The fog areas, by id.</summary>
public sealed class FogManager : Singleton<FogManager>
{
    private readonly Dictionary<int, Fog> FogsList = [];

    public void AddFog(Fog row) => FogsList.TryAdd(row.FogId, row);

    public Fog? FindFogData(int id) => FogsList.GetValueOrDefault(id);
}
