/*
 * Moves the battle record through deployment and play, and tells the interface what to show in
 * each. LogicRequestPrepare and LogicRequestPlaying set the phase flags, of which one is true at a
 * time, then switch the panels to match. LogicRequestUpdateTime is called every frame, gathers
 * battle time in gameTimer and acts once per tick, counting down whichever phase the flags name.
 * Most methods read Record, which throws when no battle has been built; the clock merely does
 * nothing then.
 */
namespace Velkaris.Game.Battle;

// Deployment, play, and the clock that counts both down.
public sealed partial class GameProxy
{
    /// <summary>
    /// Both limits are exclusive: the deployment flag is raised from 6 down to 0, the play flag
    /// from 5 down to 0.
    /// </summary>
    private const int FinalCountdownBelow = 7;
    private const int PulseBelow = 6;

    /// <summary>Battle-clock seconds since the last tick.</summary>
    private float gameTimer;

    public void LogicRequestSetupFightMission() => FightMissionSystem.Instance.SetMission(Record.fightMission);

    /// <summary>The battle has appeared from behind the loading screen.</summary>
    public void LogicRequestIntoFightGame()
    {
        if (Record is { isTrain: false, isPVP: false })
        {
            UserGuildManager.Instance.OrNull()?.OpenUserGuild();
        }
    }

    public void LogicRequestPrepare()
    {
        var data = Record;
        (data.isPrepare, data.isPlaying, data.isEnd) = (true, false, false);
        if (data is { isTrain: false, isShowDialog: true })
        {
            Broadcast(FIGHT_MESSAGE.UI_ACTIVE_DIALOG, true, Localisation.Get(data.dialog));
        }

        ShowTitle(showMission: false);
        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_REWARD_PLANE, true);
        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_EXTRA_REWARD_PLANE, false);
        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_STARTBUTTON, true);
        AssistRendererManager.Instance.SetEmBattleActive(!data.isTrain);
        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_TRAIN_TIME_PLANE, data.isTrain);
        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_TRAIN_MESSAGE_PLANE, data.isTrain);
        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_COUNTDOWN_TIME_PLANE, !data.isTrain);
        // The objective starts with deployment, not with play, so it is already running while
        // ships are being placed.
        FightMissionSystem.Instance.StartMission();
        FightMissionRendererManager.Instance.Active = true;
    }

    public void LogicRequestPlaying()
    {
        var data = Record;
        (data.isPrepare, data.isPlaying, data.isEnd) = (false, true, false);
        ShowTitle(showMission: true);
        AssistRendererManager.Instance.SetEmBattleActive(false);
        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_TASK_PLANE, false);
        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_REWARD_PLANE, !data.isTrain);
        if (!data.isTrain)
        {
            AssistRendererManager.Instance.SaveArmyPosition(LogicRequestPlayerArmyInGame() ?? []);
            Broadcast(FIGHT_MESSAGE.UI_ACTIVE_DIALOG, false, "");
        }

        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_EXTRA_REWARD_PLANE, false);
        Broadcast(FIGHT_MESSAGE.UI_ACTIVE_STARTBUTTON, false);
    }

    /// <summary>Repeats the time displays without waiting for the next tick.</summary>
    public void LogicRequestTime()
    {
        var data = Record;
        if (data.isPrepare)
        {
            ShowPrepareTime();
        }

        if (data.isPlaying)
        {
            ShowTotalTime();
        }

        if (!data.isTrain)
        {
            Broadcast(FIGHT_MESSAGE.UI_ACTIVE_TASK_PLANE, true);
        }

        Broadcast(FIGHT_MESSAGE.UI_UPDATE_PLAYING_TIME, data.playingTime);
    }

    /// <summary>Runs the battle clock for one frame. It starts play, but ending it is up to the objective.</summary>
    public void LogicRequestUpdateTime()
    {
        // The sum must exceed 1, and the reset below drops the excess. Frames of 0.4 reach 0.4,
        // 0.8 and 1.2, so the tick falls on the third. A long frame still yields a single tick.
        if (currentData is not { } data || (gameTimer += FightTime.deltaTime) <= 1)
        {
            return;
        }

        gameTimer = 0;
        // Raised before onUpdateData, whose averages divide by it. It counts deployment as well as
        // play.
        data.playingTime++;
        onUpdateData();
        if (data.isPrepare)
        {
            data.prepareTime = Math.Max(data.prepareTime - 1, 0);
            ShowPrepareTime();
            if (data.prepareTime == 0)
            {
                // Should the manager be missing, the time stays at 0 and the next tick asks again.
                Manager?.ChangeState(GameState.Playing);
            }
        }

        // The flag is read afresh, not as an else: if the state change above has already begun
        // play, the same tick also takes the first second off the total time.
        if (data.isPlaying)
        {
            data.totalTime = Math.Max(data.totalTime - 1, 0);
            ShowTotalTime();
        }

        Broadcast(FIGHT_MESSAGE.UI_UPDATE_PLAYING_TIME, data.playingTime);
    }

    private void ShowPrepareTime() =>
        Broadcast(FIGHT_MESSAGE.UI_UPDATE_TIME, Record.prepareTime, false, Record.prepareTime < FinalCountdownBelow);

    /// <summary>
    /// The flag sits in the second place here and in the third for deployment, which is how
    /// listeners of the shared message can tell the countdowns apart.
    /// </summary>
    private void ShowTotalTime() => Broadcast(FIGHT_MESSAGE.UI_UPDATE_TIME, Record.totalTime, Record.totalTime < PulseBelow, false);

    private void ShowTitle(bool showMission)
    {
        var data = Record;
        var mission = data.isTrain ? "" : data.fightMission?.ToString() ?? "";
        var name = data.isPVP ? PlayerData.Instance.name : Localisation.Get(data.battleName);
        var level = data.isPVP ? $"{PlayerData.Instance.Level}" : "";
        Broadcast(FIGHT_MESSAGE.UI_UPDATE_PLAYERMESSAGE, name, level, mission, showMission);
    }
}
