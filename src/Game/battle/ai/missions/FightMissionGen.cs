namespace Velkaris.Game.Battle;

/// <summary>Makes a level's objective from its definition.</summary>
public static class FightMissionGen
{
    /// <summary>The element of a level that holds its mission.</summary>
    public const string XML_NODE_NAME = "Mission";
    public const string PARAM_SHIP_ID = "ShipId";
    public const string PARAM_LOCALTION = "Location";

    private const int FirstTextNumber = 300;

    /// <summary>Null for an unknown id, and after an error in the log for a bad parameter. The battle record must be filled.</summary>
    public static FightMission? Convert(MissionDef def)
    {
        try
        {
            FightMission? mission = def.Id switch
            {
                1 => new FM_DestroyAllEnemies(),
                2 => new FM_ResistAttack(),
                3 => new FM_DestroyTheEnemy(def.GetShipId()),
                4 => new FM_RescueShip(def.GetShipId()),
                5 => new FM_Convoy(def.GetShipId(), def.GetLocation()),
                6 => new FM_Chase(def.GetShipId(), def.GetLocation()),
                _ => null,
            };
            mission?.Describe = Localisation.Get($"C0{(FirstTextNumber + def.Id).ToText()}");
            return mission;
        }
        catch (FormatException exception)
        {
            Log.Error($"Mission {def.Id}: {exception.Message}");
            return null;
        }
    }
}
