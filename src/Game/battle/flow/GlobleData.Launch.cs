namespace Velkaris.Game.Battle;

// Launching a battle: build its record, then switch to the battle screen.
public static partial class GlobleData
{
    private const string BattleScreen = "ui1007p_Fight";

    /// <summary>The tutorial blocks that are battles. They start from an empty screen stack.</summary>
    private static readonly int[] TutorialBattleBlocks = [1, 3, 5, 7, 9, 11];

    /// <summary>Launches the level chosen with <see cref="SetDefaultPVEBattle"/>, once the server has accepted the entry.</summary>
    public static void SetPVESpaceship()
    {
        if (BeginLaunch(trainingShip: null) is not { } level)
        {
            return;
        }

        var isNumber = int.TryParse(DefineParameterDataLibrary.Instance.OnGetValueByKey("GUIDE_LEVEL"), out var guideLevel);
        var isGuideLevel = isNumber && guideLevel == level.LevelId;
        Log.Info($"needId:{guideLevel}");
        GameProxy.Instance.BuildPVEGameData(false, level, isGuideLevel ? GuideFleet() : PlayerData.Instance.GetFightTeam(), isGuideLevel);

        SceneManager.instance.callBack = null;
        if (TutorialBattleBlocks.Contains((int)UserGuildManager.UserGuildIndex()))
        {
            SceneManager.instance.ReplaceScene(BattleScreen, true);
        }
        else
        {
            SceneManager.instance.PushScene(BattleScreen, false);
        }
    }

    /// <summary>Launches a training battle with a repaired copy of the ship.</summary>
    public static void SetTestSpaceship(bool flag, Spaceship ship, int sceneId)
    {
        enemies.SceneId = sceneId;
        var copy = ship.Clone();
        if (BeginLaunch(copy) is not { } level)
        {
            return;
        }

        IsTestSpaceship = flag;
        GameProxy.Instance.onResetData(copy);
        GameProxy.Instance.BuildPVEGameData(true, level, [copy], false);
        SceneManager.instance.PushScene(BattleScreen, false);
    }

    public static void SetPVPSpaceship()
    {
        if (BeginLaunch(trainingShip: null) is not { } level)
        {
            return;
        }

        GameProxy.Instance.BuildPVPGameData((int)level.waitTime, (int)level.totalTime, level.beginPoint, level.RangeX, level.RangeY,
            level.Mission, PlayerData.Instance.GetFightTeam(), []);
        SceneManager.instance.PushScene(BattleScreen, false);
    }

    /// <summary>Forgets the last battle and finds the level. An unknown level or map refuses the launch.</summary>
    private static Level? BeginLaunch(Spaceship? trainingShip)
    {
        var level = LevelDataLibrary.Instance.OnGetLevel(enemies.SceneId);
        if (level is null || !Scene.Exists(level.MapName ?? ""))
        {
            Log.Error($"Level {enemies.SceneId} cannot be launched: it or its map does not exist.");
            GameProxy.ReleaseServer();
            return null;
        }

        TestSpaceship = trainingShip;
        IsTestSpaceship = false;
        spoilsOfWar = [];
        spoilsExp = 0;
        SetMapName(isPlayer: false, level.MapName ?? "");
        return level;
    }

    private static List<Spaceship> GuideFleet() =>
    [
        .. (DefineParameterDataLibrary.Instance.OnGetValueByKey("TEAM_MEMBER_GUIDE") ?? "").Split(',')
            .Select(piece => int.TryParse(piece, out var id) ? DataManager.Instance.OnGetSpaceShipInWarehouse(id) : null)
            .OfType<Spaceship>(),
    ];
}
