/*
 * Load is the routine that takes the scene to deployment: it loads the markers, creates the
 * forces, fills the pools, lets the forces spawn and then enters Prepare. Each stage waits for the
 * one before, since later ones use what it made. Progress goes to the loading screen along the
 * way, and camera gestures stay off until that screen calls back.
 */
namespace Velkaris.Game.Battle;

// From the scene's first frame to deployment, behind the loading screen.
public sealed partial class GameManager
{
    private const float StartedProgress = 0.32f;
    private const float PreloadedProgress = 0.9f;
    private const float SpawningProgress = 0.92f;

    public void setPercent(float value) => SceneManager.instance.OrNull()?.setPercent(value);

    private IEnumerable<Wait> Load()
    {
        if (GameProxy.Instance.GameData is not { } data)
        {
            Log.Error("The battle scene was opened without a battle.");
            // Completion is reported even without a battle, so that the loading screen is not left
            // waiting.
            setPercent(1);
            yield break;
        }

        AllowCameraGestures(false);
        setPercent(StartedProgress);
        PublishSettings(data);

        // Side by side: each load takes a few frames, however little there is to read.
        var loads = Markers().Select(marker => FightResourceFactory.CreateResourceLoader(marker.Path, template => KeepMarker(marker, template)));
        // ToList starts all the loads before the first wait. Without it, each would start only
        // after the previous one had ended.
        foreach (var load in loads.Select(StartRoutine).ToList())
        {
            yield return Wait.For(load);
        }

        // First used here, as it copies the markers above when it is created.
        var assist = AssistRendererManager.Instance;
        assist.SetEmBattleActive(false);
        assist.EmBattle(data.playerBeginPoint, data.playerBeginRotate);
        assist.BattleGird(data.warRange.X, data.warRange.Z);
        yield return Wait.EndOfFrame;

        battleManagers.Add(BattleManager.Create<PlayerManager>(this));
        battleManagers.Add(BattleManager.Create<NeutralManager>(this));
        battleManagers.Add(BattleManager.Create<ObstacleManager>(this));
        battleManagers.Add(data.isPVP ? BattleManager.Create<PVPManager>(this) : BattleManager.Create<EnemyManager>(this));
        // The forces exist by now but have spawned nothing; their ships come only after the pools
        // have finished.
        yield return Wait.For(Preload(data));

        ChangeState(GameState.Initialize);
        setPercent(SpawningProgress);
        // A frame passes before the first check, because an EnemyManager counts as ready from its
        // construction until a spawn routine begins.
        do
        {
            yield return Wait.EndOfFrame;
        }
        while (!battleManagers.TrueForAll(force => force.GetInitialize()));

        // Set before completion is reported, so that the callback is in place when the screen acts
        // on it.
        SceneManager.instance.OrNull()?.callBack = _ => OnShown();
        setPercent(1);
        GameProxy.Instance.LogicRequestSetupFightMission();
        ChangeState(GameState.Prepare);
    }

    private IEnumerable<Wait> Preload(GameData data)
    {
        var waves = data.pveDatas.SelectMany(wave => wave.spDatas);
        // Ships of later waves are included, so their resources are prepared now and not in the
        // middle of the fight.
        List<SPData> ships = [.. data.playerDatas, .. data.neutralDatas, .. data.pvpDatas, .. waves];
        ships.ForEach(FightResourceFactory.CreateSpResources);
        data.obstacleDatas.ForEach(FightResourceFactory.CreateSkResources);

        var pools = PoolManager.Instance;
        while (!pools.IsFinished)
        {
            // The float factor comes first, which keeps the division from being done in whole
            // numbers: 150 of 200 tasks give 0.675.
            setPercent(PreloadedProgress * pools.CurrentWorkingTaskCounter / pools.MaxWorkingTaskCount);
            yield return Wait.EndOfFrame;
        }
    }

    private static void OnShown()
    {
        AllowCameraGestures(true);
        GameProxy.Instance.LogicRequestIntoFightGame();
        GameProxy.Instance.LogicRequestTime();
    }

    private static void AllowCameraGestures(bool allowed)
    {
        if (FightCameraController.Instance is { } rig)
        {
            rig.useRotation = rig.useMove = rig.useZoom = allowed;
        }
    }
}
