namespace Velkaris.Game.Screens;

/// <summary>
/// The title screen. It loads the game's data and the player's, and hands over to the scripts once start is pressed.
/// </summary>
public sealed class LoadDataController : Behaviour
{
    public const string UiName = "ui1020p_LoadData";
    private const string MoreGamesMessage = """{"type":"1301"}""";
    private const string LanguageWithoutMoreGames = "zh";

    public ProgressBar mProcess = null!;
    public Label text = null!;
    public Node vimmelLabel1 = null!;
    public Node vimmelLabel2 = null!;
    public Sprite vimmelTarvexLogo = null!;
    public Button btn_MoreGame = null!;
    public Node panel_Wait = null!;

    /// <summary>The dialog for a load that cannot go on, and the one for save files that had to be replaced.</summary>
    public Node failureDialog = null!;
    public Label failureText = null!;
    public Node damageDialog = null!;
    public Label damageText = null!;

    private bool codeUpdateStatues;
    private ResourceUpdateStatus updaStatus = ResourceUpdateStatus.begin;
    private float curLoadDataRate;
    private float tarLoadDataRate;
    private bool isNeedTo;

    public static LoadDataController? Instance { get; private set; }

    /// <summary>Whether everything is in, so that only the start button is waited for.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The share of the load that the bar moves towards.</summary>
    internal float Target => tarLoadDataRate;

    internal ResourceUpdateStatus Status => updaStatus;

    public void UpdateCodeFinish() => codeUpdateStatues = true;

    public void OnFinishRequest() => Request(CmdCode.SPACE_SHIP_LIST);

    public void MsgHandle_handlePlayerSpaceship() => Request(CmdCode.FORMULA_LIST);

    public void MsgHandle_handlePlayerFormula() => Request(CmdCode.DEVICE_LIST);

    public void MsgHandle_handlePlayerDevice() => Request(CmdCode.BAG_ITEM);

    public void MsgHandle_handlePlayerSundries() => Request(CmdCode.ACHIEVEMENT_LIST);

    public void MsgHandle_handlePlayerAchieve() => updaStatus = ResourceUpdateStatus.end;

    public void EnterAppleHome()
    {
        if (isNeedTo)
        {
            return;
        }

        UISoundManager.Instance.OrNull()?.PlayHomeStart();
        Node.Get<SceneController>()!.PlayeAnimationIndex(0, true);
        isNeedTo = true;
        if (IsLoaded)
        {
            HandOver();
        }
    }

    public void OnMoreGame()
    {
        if (!isNeedTo)
        {
            CrossPlatformManager.Instance.SendSDKMessage(MoreGamesMessage);
        }
    }

    public void RePlayVedio() => PlayVedio(canSkip: true);

    public void OnCloseDamage() => damageDialog.Active = false;

    public void OnQuitClick() => App.Quit();

    protected override void OnCreate()
    {
        // With a folder where the settings should be, the start goes no further, and the movie would keep it waiting.
        if (Preferences.GetInt(AppConst.VedioFlag) == 0 && FolderInPlacePath is null)
        {
            PlayVedio(canSkip: false);
        }
    }

    protected override void OnStart()
    {
        Instance = this;
        codeUpdateStatues |= !GlobalGenerator.InitGameMangager();
        SDKManager.GetInstance().PreLogin();
        StartRoutine(Load());
        LoginPageType();
    }

    protected override void OnUpdate()
    {
        if (curLoadDataRate >= tarLoadDataRate)
        {
            return;
        }

        mProcess.Value = curLoadDataRate = MathF.Min(tarLoadDataRate, curLoadDataRate + Time.Delta);
        if (curLoadDataRate == 1)
        {
            panel_Wait.Active = false;
            Util.LogWarning("所有资源加载完成！");
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void Request(CmdCode list) => CClientSendMessage.SendEmptyMessage(list, false);

    private static void HandOver() => AppFacade.Instance.GetManager<Shell.Framework.GameManager>(ManagerName.Game)!.CallInitOk();

    private static void PlayVedio(bool canSkip)
    {
        Preferences.SetInt(AppConst.VedioFlag, 1);
        MoviePlayer.Play(LogoController.Movie, canSkip);
    }

    private static void OnRequestPlayerData()
    {
        PlayerPackageLibrary.SetInstance(null);
        PlayerData.SetInstance(null);
        PlayerAchievementLibrary.Instance = null;
        Request(CmdCode.PLAYER_INFO);
    }

    private void LoginPageType()
    {
        vimmelLabel1.Active = vimmelLabel2.Active = false;

        var language = CrossPlatformManager.Instance.GetAndroidCurlLanguage();
        var isShown = language != LanguageWithoutMoreGames;
        Log.Info($"androidLanguage={language} isShowMoreGame={isShown}");
        btn_MoreGame.Node.Active = isShown;
    }

    private IEnumerable<Wait> Load()
    {
        var view = Scene.Find(AppConst.LuaHostObjectName)?.Get<AppView>();
        while (updaStatus != ResourceUpdateStatus.end)
        {
            if (CheckProcess(updaStatus))
            {
                SetCurrentLoadDataRate();
                updaStatus++;
            }

            if ((FolderInPlace() ?? LuaScriptMgr.Current?.FirstError ?? LocalSQLData.GetInstance().Failure ?? ServerData.instance.Failure) is { } failure)
            {
                Util.LogWarning($"The game cannot start: {failure}");
                (failureText.Text, failureDialog.Active) = (failure, true);
                MessageManager.Instance.OrNull()?.EndTips(failure);
                DamagedContent.SaidBy(failure);
                yield break;
            }

            yield return Wait.EndOfFrame;
            text.Text = view?.GetMessage() ?? "";
        }

        // The last reply's frame is over before the bar is told that everything is in.
        yield return Wait.EndOfFrame;
        text.Text = view?.GetMessage() ?? "";
        SetCurrentLoadDataRate();
        var server = ServerData.instance;
        var damaged = DamagedPlayerFiles();
        List<string> notices = [];
        if (damaged.Count > 0)
        {
            notices.Add(Localisation.Format("title.damaged.text", string.Join(", ", damaged), App.DataFolder));
        }

        if (server.MissingFiles.Count > 0)
        {
            notices.Add(Localisation.Format("title.missing.text", string.Join(", ", server.MissingFiles)));
        }

        damageDialog.FindChild<Label>("Label_Title", true)?.Key = (damaged.Count, server.MissingFiles.Count) switch
        {
            ( > 0, > 0) => "title.damagedAndMissing",
            (0, > 0) => "title.missing",
            _ => "title.damaged",
        };
        damageText.Text = string.Join("\n\n", notices);
        damageDialog.Active = notices.Count > 0;
        do
        {
            yield return Wait.EndOfFrame;
        }
        while (damageDialog.Active);

        IsLoaded = true;
        if (isNeedTo)
        {
            HandOver();
        }
    }

    /// <summary>
    /// A folder where a settings file should be. It is met before the player's data is loaded, so the start ends there,
    /// as it does for a save file, and nothing is written.
    /// </summary>
    private static string? FolderInPlace() =>
        FolderInPlacePath is { } path
            ? Localisation.Format("title.folder", Path.GetFileName(path), Path.GetDirectoryName(path)!)
            : null;

    private static string? FolderInPlacePath => SettingManager.FolderInPlace ?? Preferences.FolderInPlace;

    /// <summary>The settings and save files that could not be read at this start, and were set aside.</summary>
    private static List<string> DamagedPlayerFiles()
    {
        List<string> files = [];
        if (SettingManager.WasDamaged)
        {
            files.Add(SettingManager.DamagedName);
        }

        if (Preferences.DamagedFile is { } preferences)
        {
            files.Add(preferences);
        }

        files.AddRange(ServerData.instance.DamagedFiles);
        return files;
    }

    /// <summary>Does a step's work, and says whether the step is over.</summary>
    private bool CheckProcess(ResourceUpdateStatus status)
    {
        switch (status)
        {
            case ResourceUpdateStatus.Update_Version:
                return codeUpdateStatues;
            case ResourceUpdateStatus.loadtemplete:
                DataManager.Instance.OnDownloadData();
                return true;
            case ResourceUpdateStatus.loadingtemplete:
                return DataManager.Instance.OnLoadProcess();
            case ResourceUpdateStatus.playerData:
                OnRequestPlayerData();
                return true;
            default:
                return status != ResourceUpdateStatus.playerDataRequest;
        }
    }

    private void SetCurrentLoadDataRate() => tarLoadDataRate = (float)updaStatus / (int)ResourceUpdateStatus.end;
}
