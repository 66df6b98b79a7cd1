namespace Velkaris.Game.Battle;

/// <summary>What the screens hand to each other and to the battle. It lives for the whole run.</summary>
public static partial class GlobleData
{
    public static bool isInitReplay;
    public static bool sdkADState = true;
    public static bool ktPlayHasNewActivity;

    public static Equipment? RefitEquipment;

    /// <summary>A scripted screen opened the refit screen, and wants to be shown again when that closes.</summary>
    public static bool isLuaToCSScene;
    public static Spaceship? InformationShip;
    public static FormulaMainType formulaMainType;
    public static Team TeamType = Team.One;
    public static int TeamMateButtonIndex;

    // The launch fields must keep their values until the result screens have closed.
    public static MessageEnemy enemies = new();
    public static string MapName = "";
    public static int PlanetId;
    public static int Eventid;
    public static Spaceship? TestSpaceship;
    public static bool IsTestSpaceship;
    public static int PlayerCamp;
    public static List<Fighter> players = [];

    /// <summary>The loot and player experience of the latest grant.</summary>
    public static List<Item> spoilsOfWar = [];
    public static int spoilsExp;

    public static int luaTeamType => (int)TeamType;

    public static void SetTeamType(int t)
    {
        if ((Team)t is Team.One or Team.Two or Team.Three)
        {
            TeamType = (Team)t;
        }
    }

    public static void SetFormulaType(int typeIndex) => formulaMainType = (FormulaMainType)typeIndex;

    public static void SetDefaultPVEBattle(int planetId, int eventid, int sceneId) =>
        (PlanetId, Eventid, enemies.SceneId) = (planetId, eventid, sceneId);

    public static void SetMapName(bool isPlayer, string mapNa) => (enemies.isPlayer, MapName) = (isPlayer, mapNa);

    public static void AddFightPlayer(Fighter f) => players.Add(f);

    public static void ResetBattle() => players.Clear();
}
