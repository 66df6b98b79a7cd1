namespace Velkaris.Game.Battle;

// The end of a battle: its result, the report, the slow motion and the way out.
public sealed partial class GameProxy
{
    private const int ProgressAchievement = 10;
    private const int WinsAchievement = 11;
    private const int LossesAchievement = 12;
    private const float SlowMotionScale = 0.4f;
    private const float PlainEndingDelay = 0.3f;

    /// <summary>Fixes the result and stops both countdowns. Whatever the objective reports afterwards no longer counts.</summary>
    public void LogicRequestSettleResult()
    {
        var (data, runner) = (Record, FightMissionSystem.Instance);
        data.IsWon = runner.IsSuccess && !runner.IsFailure;
        (data.IsSettled, data.isPrepare, data.isPlaying) = (true, false, false);
    }

    public void LogicRequestHideMainView()
    {
        if (!Record.isEnd)
        {
            Record.isEnd = true;
            Broadcast(FIGHT_MESSAGE.UI_ACTIVE_MAIN_VIEW);
        }
    }

    /// <summary>Reports the result and the fleet's damage to the server. Training and the guide level leave no trace.</summary>
    public void LogicRequestSendMessagePackage()
    {
        Log.Info("请求发送战斗数据包1");
        var (data, player) = (Record, PlayerData.Instance);
        if (data.isTrain || data.isGuideLevel)
        {
            return;
        }

        if (data.IsWon && GlobleData.PlanetId >= player.BattleIndex)
        {
            player.BattleIndex++;
            player.isNewMap = true;
            Log.Info($"前端： {player.BattleIndex}");
        }

        var report = new C2SPVEBattleEndMonster { planetId = GlobleData.PlanetId, result = data.IsWon };
        report.battleDamage.AddRange(data.playerDatas.Select(record => DamageOf(record.spaceship)));
        CClientSendMessage.SendMessage(CmdCode.PVE_BATTLE_END_MONSTER, report, false);

        var achievements = PlayerAchievementLibrary.Instance;
        if (data.IsWon)
        {
            achievements.ChangeAchieveNumber(ProgressAchievement, player.BattleIndex - 1, false);
        }

        achievements.ChangeAchieveNumber(data.IsWon ? WinsAchievement : LossesAchievement, 1, true);
        Log.Info("请求发送战斗数据包2");
    }

    /// <summary>Plays the ending, in slow motion if one ship's fate decided the battle, and answers its length in real seconds.</summary>
    public float LogicRequestPlaySlowMotion()
    {
        if (Manager is not { } manager)
        {
            return 0;
        }

        var data = Record;
        var delay = data.isTrain ? 0 : PlainEndingDelay;
        if (AimEnding(manager))
        {
            FightCameraController.Instance?.Enabled = false;
            Time.Scale = data.applicationTimeScale * SlowMotionScale;
            FightCameraFollow.Instance?.Action(data.lastFightCoreRadius, data.lastFightPosition, data.lastFightCoreDelay);
            delay = data.lastFightCoreDelay;
        }

        FightSoundManager.Instance.SetBasePitch(Time.Scale);
        return delay;
    }

    public void LogicRequestEndGameGUI()
    {
        var data = Record;
        (data.isPrepare, data.isPlaying, data.isEnd) = (false, false, true);
        Time.Scale = data.applicationTimeScale;
        ReleaseServer();
        Log.Info("进入游戏退出状态:准备显示战后界面！");
        if (data.isTrain)
        {
            SceneManager.instance.PopToLuaScene();
            return;
        }

        Log.Info("进入游戏退出状态:准备显示战后界面，进行最后结果确认！");
        SceneManager.instance.PushWindows(data.IsWon ? "ui1009p_Vitory" : "ui1008p_Failure", false, true);
    }

    public void LogicRequestFinishedGame() => SceneManager.instance.ReplaceLuaScene("HomePanelStandalone", true);

    /// <summary>The server holds repairs back from the entry until the report, and not every entry is followed by one.</summary>
    internal static void ReleaseServer() => ServerData.instance.isFighting = false;

    private static BattleDamage DamageOf(Spaceship ship) => new()
    {
        shipId = ship.uniqueId.ToText(),
        bowLife = ship.currentBowLife,
        poopLife = ship.currentPoopLife,
        rightWingLife = ship.currentRightWingLife,
        leftWingLife = ship.currentLeftWingLife,
        coreLife = ship.currentCoreLife,
    };

    /// <summary>Points the ending at the ship that decided the battle; false when there is none to look at.</summary>
    private bool AimEnding(GameManager manager)
    {
        var data = Record;
        var mission = FightMissionSystem.Instance.Mission;
        var hasLoss = data.lastFightCoreDelay > 0;
        if (manager.GetPlayerArmy() is not { Count: > 0 }
            || (manager.GetEnemyArmy() is not { Count: > 0 } && mission is not FM_Convoy)
            || (data.IsWon && mission is FM_DestroyTheEnemy or FM_Chase))
        {
            return hasLoss;
        }

        switch (mission)
        {
            case FM_RescueShip rescue when !data.IsWon && rescue.Ships.FirstOrDefault(ship => ship.IsAlive() && ship.IsDead) is { } lost:
                AimEndingAt(lost.Node);
                return true;
            case FM_Convoy { Ship: var escorted } when data.IsWon && escorted.IsLiving():
                AimEndingAt(escorted.Node);
                return true;
            case FM_Convoy { Ship: var escorted }:
                return hasLoss && escorted.IsAlive() && escorted.IsDead;
            default:
                return false;
        }
    }

    private void AimEndingAt(Node ship)
    {
        var (data, core) = (Record, ship.Get<Core>());
        data.lastFightPosition = ship.Position;
        data.lastFightCoreDelay = core?.GetBigBangDuration() is > 0 and var duration ? duration : FightDefines.FightOverDelay;
        data.lastFightCoreRadius = core?.GetMaxRadius() is > 0 and var radius ? radius : FightDefines.FightOverRadius;
    }
}
