using System.Text.Json;

namespace Velkaris.Game.Shell;

/// <summary>Booting the global services, the table of UI names, and the pump of requests and replies.</summary>
public sealed partial class SceneManager
{
    /// <summary>The tag of the boot object, and the name of the object that carries the global services.</summary>
    public const string GlobalServices = "GlobleButtonEvents";

    private const string SceneBackdrop = "Scenes0001p/Environment/BG";

    private static SceneManager? _Instance;

    private List<UIName> uilist = [];

    public static SceneManager instance => (_Instance = _Instance.OrNull() ?? Scene.FindWithTag(GlobalServices)?.Get<SceneManager>())!;

    /// <summary>The screen that the next boot opens.</summary>
    public static string FirstScreen { get; set; } = HomePagePanel.UiName;

    public UIName? GetUiName(string value)
    {
        var name = value.Trim();
        var row = uilist.Find(row => row.uiname == name);
        if (row is null)
        {
            Util.LogError(name);
        }

        return row;
    }

    protected override void OnCreate()
    {
        curSceneName = Scene.Name;
        if (Scene.Find(GlobalServices) is not null)
        {
            // The first scene has been loaded again. Going inactive keeps the rest of this tree from waking.
            Node.Active = false;
            Node.Destroy();
            return;
        }

        _Instance = this;
        Scene.Find(SceneBackdrop)?.Active = false;
        var services = new Node(GlobalServices);
        services.Add<LocalSQLData>();
        services.Add<ServerData>();
        services.Add<ResourceManager>();
        services.Add<InputManager>();
        LocalServer.Instance.LogicHandleMessage = new CClientHandleMessage();
        services.MakePersistent();
        Node.MakePersistent();

        SettingManager.Load();
        StartRoutine(LoadConfig());
    }

    protected override void OnUpdate()
    {
        Service.Instance.Process();
        LocalServer.Instance.Process();
        TellDamagedContent();
        if (Input.KeyHeld(Key.LeftControl))
        {
            CheckDevelopmentKeys();
        }
    }

    protected override void OnPause(bool paused) => OnSaveClientSetting();

    protected override void OnQuit() => OnSaveClientSetting();

    protected override void OnDestroy()
    {
        if (_Instance == this)
        {
            SettingManager.Forget();
        }
    }

    /// <summary>Names the content files found damaged since the last frame, once the message hub is there to do it.</summary>
    private static void TellDamagedContent()
    {
        if (DamagedContent.HasNew && MessageManager.Instance.OrNull() is { } hub)
        {
            hub.showTip(DamagedContent.Text(DamagedContent.TakeNew()), float.MaxValue);
        }
    }

    private static void OnSaveClientSetting() => SettingManager.Instance?.Save();

    private static void CheckDevelopmentKeys()
    {
        if (Input.KeyUp(Key.Keypad1))
        {
            Util.CallMethod("CheatPlanelCtrl", "Awake");
        }

        if (Input.KeyUp(Key.Keypad0) && ServerData.instance.IsFinish())
        {
            ServerData.instance.playerData.GetFightTeam().ForEach(ship => ship.Level++);
            PlayerData.Instance.GetFightTeam().ForEach(ship => ship.Level++);
        }
    }

    /// <summary>Answers with the reason if the table cannot be read.</summary>
    internal string? ReadUiTable()
    {
        try
        {
            uilist = UIList.Parse(File.ReadAllText(ResourceManager.GetDataPaths(UIList.FileName))).list;
            return null;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return error.Message;
        }
    }

    private IEnumerable<Wait> LoadConfig()
    {
        var failure = ReadUiTable();
        yield return Wait.NextFrame;
        if (failure is not null)
        {
            // Without the table no screen can open, so the hub has to say it.
            Util.LogError($"{UIList.FileName}: {failure}");
            MessageManager.Instance?.showTip(DamagedContent.Text([UIList.FileName]), float.MaxValue);
            yield break;
        }

        ReplaceScene(FirstScreen, false);
    }
}
