/*
 * Keeps the player's map as planets keyed by point id, and turns it into the reply for the client.
 * OnLoadMap fills localMap from the save or, failing that, from the open fog groups;
 * GetAllMapEventData then only reads it. Event details are copied into a planet when CreatePlanet
 * builds it, so making a reply looks up no event tables.
 */
using Records = Velkaris.Game.Net.Records;

namespace Velkaris.Game.Server;

public sealed partial class ServerData
{
    private Dictionary<int, Planet> localMap = [];

    /// <summary>Takes the stored map if there is one, and otherwise builds it.</summary>
    public void OnLoadMap()
    {
        if (Read<Dictionary<int, Planet>>(SaveFiles.Map) is { } stored)
        {
            localMap = stored;
        }
        else
        {
            LoadDefaultMapData();
        }
    }

    /// <summary>Places an event on every planet of the open fog groups.</summary>
    public void LoadDefaultMapData() => localMap = playerData.OpenFogList
        .SelectMany(group => ServerFogGroupManager.Instance.FindMapFog(group)?.containPoint ?? [])
        .Distinct()
        .ToDictionary(point => point, CreatePlanet);

    public S2CMap GetAllMapEventData()
    {
        var map = new S2CMap();
        map.fogIds.AddRange(playerData.OpenFogList);
        map.planets.AddRange(
            localMap.Values.Select(planet => new Records.Planet { planetId = planet.planetId, planetEvent = EventOf(planet) }));
        return map;
    }

    private static Records.Event? EventOf(Planet planet)
    {
        // CreatePlanet leaves eventId at 0 when it finds no event for the point. Such a planet is
        // still sent, with a null planetEvent.
        if (planet.eventId == 0)
        {
            Util.LogError("居然是空？？？");
            return null;
        }

        return new Records.Event
        {
            eventId = planet.eventId,
            eventType = planet.eventType,
            eventModel = planet.eventModel,
            battleId = planet.battleId,
            battleName = planet.battleName,
            battleLevel = planet.battleLevel,
            isPlayer = planet.isPlayer,
            mapName = planet.mapName,
        };
    }

    private Planet CreatePlanet(int point)
    {
        var planet = new Planet { planetId = point };
        if (MapEventManager.Instance.FindMapEventCreate(point, MapEventManager.PreferDefault) is not 0 and var eventId)
        {
            planet.eventId = eventId;
            Describe(planet, DataManager.Instance.GetEventData(eventId));
        }

        return planet;
    }

    private void Describe(Planet planet, EventPoint? point)
    {
        // With no data for the event, the planet keeps its eventId and the other fields stay at
        // their defaults.
        if (point is null)
        {
            return;
        }

        (planet.battleId, planet.eventModel, planet.eventType) = (point.DefaultBattleId, point.EventModel, (int)point.EventType);
        // A HALL takes the player's level and name as they are now, and gets no mapName. Other
        // events take all three from the level that DefaultBattleId names.
        if (point.EventType == EventPointType.HALL)
        {
            (planet.battleLevel, planet.battleName) = (playerData.level, playerData.name);
        }
        else if (DataManager.Instance.OnGetLevelById(point.DefaultBattleId) is { } level)
        {
            (planet.battleLevel, planet.battleName, planet.mapName) = (level.level, level.battleName, level.MapName);
        }
    }
}
