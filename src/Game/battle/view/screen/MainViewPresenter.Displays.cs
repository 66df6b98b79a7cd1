/*
 * Shows on the display panels what the battle's messages report: clocks, player line, preview,
 * training figures, log, dialog and darkening. BindDisplays has to run before the other methods,
 * because the fields hold null until then. ListenToBattle registers the handlers, and the battle's
 * messages call them with the values to show. They write these straight to the widgets and keep no
 * battle state of their own.
 */
namespace Velkaris.Game.Battle;

// The clocks, the title, the log and the other panels that only show things.
public sealed partial class MainViewPresenter
{
    private const string ObjectiveKey = "C0399";
    private const float DarkenSeconds = 1;
    private const float DarkenDelay = 1.5f;

    private DialogPlane uiDialogPlane = null!;
    private SpaceshipPlane uiSpaceshipPlane = null!;
    private TrainInfoPlane uiTrainData = null!;
    private BattleLogPlane uiBattleLogPlane = null!;
    private Node uiCountDown = null!;
    private Label uiCountDownLabel = null!;
    private Node uiTrainTime = null!;
    private Label uiTrainTimeLabel = null!;
    private Label uiTrainTimeFinalLabel = null!;
    private Node uiReward = null!;
    private Node uiExtraReward = null!;
    private Node uiFinalTime = null!;
    private Label uiFinalTimeLabel = null!;
    private Label uiFinalTimeLabel2 = null!;
    private Node uiPlayer = null!;
    private Label uiMissionLabel = null!;
    private Node uiMission = null!;
    private Label uiMissionLabel2 = null!;
    private Label uiPlayerNameLabel = null!;
    private Label uiPlayerLevelLabel = null!;
    private Node uiDark = null!;

    public void onUpdateTrainTime(int seconds) => uiTrainTimeLabel.Text = BattleTexts.Clock(seconds);

    public void onUpdateCoolDown(int seconds) => uiCountDownLabel.Text = BattleTexts.Clock(seconds);

    private void BindDisplays()
    {
        uiDialogPlane = Part<DialogPlane>("UI_Dialog");
        uiSpaceshipPlane = Part<SpaceshipPlane>("UI_Show");
        uiTrainData = Part<TrainInfoPlane>("UI_TestData");
        uiBattleLogPlane = Part<BattleLogPlane>("UI_Battlelog");
        uiCountDown = Part("UI_TimePos_Fight");
        // Label_Time and Label_Mission each name two labels, so the search is limited to the
        // parent given.
        uiCountDownLabel = Part<Label>("Label_Time", uiCountDown);
        uiTrainTime = Part("UI_TimePos_Train");
        uiTrainTimeLabel = Part<Label>("Label_Time", uiTrainTime);
        uiTrainTimeFinalLabel = Part<Label>("Label_FinalTime", uiTrainTime);
        uiReward = Part("UI_GetMaterial");
        uiExtraReward = Part("UI_GetExtraMaterial");
        uiFinalTime = Part("UI_FinalTime");
        uiFinalTimeLabel = Part<Label>("Label_FinalTime_1", uiFinalTime);
        uiFinalTimeLabel2 = Part<Label>("Label_FinalTime_2", uiFinalTime);
        uiPlayer = Part("UI_Player");
        uiMissionLabel = Part<Label>("Label_Mission", uiPlayer);
        uiPlayerNameLabel = Part<Label>("Label_PlayerName", uiPlayer);
        uiPlayerLevelLabel = Part<Label>("Label_PlayerGrade", uiPlayer);
        uiMission = Part("UI_Mission");
        uiMissionLabel2 = Part<Label>("Label_Mission", uiMission);
        uiDark = Part("UI_Dark");
    }

    private void ShowTime(int seconds, bool animate, bool coolDown)
    {
        onUpdateCoolDown(seconds);
        uiFinalTimeLabel.Text = uiFinalTimeLabel2.Text = seconds.ToText();
        // Both final labels get the number, but coolDown decides only whether the first is seen.
        uiFinalTimeLabel.Node.Active = coolDown;
        foreach (var pulse in uiCountDownLabel.Node.GetAll<Tweener>())
        {
            pulse.Enabled = animate;
        }

        // Stopping the tweens can leave the label in mid-pulse, so colour and alpha are put back.
        if (!animate)
        {
            (uiCountDownLabel.Colour, uiCountDownLabel.Alpha) = (Colour.White, 1);
        }
    }

    private void ShowPlayerLine(string name, string level, string mission, bool animate)
    {
        uiMissionLabel.Node.Active = animate;
        // With animate off the line is blank. An empty mission stays empty, so no heading with a
        // bare colon appears; "X" gives the heading, a colon and "X".
        uiMissionLabel.Text = !animate ? "" : mission == "" ? mission : $"{Localisation.Get(ObjectiveKey)}:{mission}";
        uiMissionLabel2.Text = mission;
        uiPlayerLevelLabel.Text = level == "" ? "" : $"Lv.{level}";
        uiPlayerNameLabel.Text = $"[ {name} ]";
    }

    private void ShowPreview(PreviewData data)
    {
        uiSpaceshipPlane.Node.Active = data.previewing;
        // A closing message leaves the old figures in the hidden panel; they are replaced at the
        // next preview.
        if (data.previewing)
        {
            uiSpaceshipPlane.SetContent(data.name ?? "", data.type ?? "", data.life, data.energy, data.shield);
        }
    }

    private void ShowTrainingFigures(Core? core)
    {
        uiTrainData.Node.Active = core.IsAlive();
        // The core may be null or dead here; the panel is hidden then but still told.
        uiTrainData.SetContent(core);
    }

    private void AddLogLine(string text, bool playing)
    {
        uiBattleLogPlane.Node.Active = playing;
        // Text that comes while not playing is dropped, and an empty text only shows the panel.
        if (playing && text != "")
        {
            uiBattleLogPlane.Addition(text);
        }
    }

    /// <summary>
    /// The player can also close the box, by a click on it or with the back key.
    /// </summary>
    private void ShowDialog(bool show, string text)
    {
        uiDialogPlane.Active = show;
        uiDialogPlane.SetContent(text);
    }

    /// <summary>
    /// Darkening waits 1.5 seconds and takes 1, so it is complete after 2.5; clearing starts at
    /// once.
    /// </summary>
    private void Darken(bool dark) => TweenAlpha.Begin(uiDark, DarkenSeconds, dark ? 1 : 0).Delay = dark ? DarkenDelay : 0;

    /// <summary>Clears the screen for the end of the battle.</summary>
    private void Withdraw()
    {
        Node.Get<SceneController>()?.PlayeAnimationIndex(0, true);
        // The log comes back if AddLogLine is later called with playing set.
        uiPointPlane.Active = uiBattleLogPlane.Node.Active = false;
        CloseExitDialog();
    }
}
