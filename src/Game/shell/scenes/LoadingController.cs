namespace Velkaris.Game.Shell;

/// <summary>Covers every screen switch. It always swallows input, and shows a picture, a tip and a bar while a scene loads.</summary>
public sealed class LoadingController : Behaviour
{
    private const float SlowSpeed = 0.2f;
    private const float FastSpeed = 0.7f;
    private const float FastAbove = 0.4f;
    private const int FallbackPicture = 1;
    private const int FirstBannerPicture = 17;
    private const int LastBannerPicture = 22;
    private const string PictureFolder = "Textures/UI/Loading";
    private const string EnteredPreference = "HasEnter_";

    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}")];

    public Node maskBg = null!;
    public Picture loadingPicture = null!;
    public Sprite progressSprite = null!;
    public Label progress = null!;
    public Node tipObj = null!;
    public Label tipValue = null!;
    public Picture tipPicture = null!;
    public Node topTipsGo = null!;

    private bool LoadPngFinish = true;
    private bool isLoadPictureFinish;
    private bool isLoadTipPictureFinish;
    private float percent;
    private float curPercent;
    private bool isOpen;
    private float speed = SlowSpeed;

    public static LoadingController? instance { get; private set; }

    public float GetProgress() => curPercent;

    public void SetProgress(float value)
    {
        percent = value;
        speed = value - curPercent > FastAbove ? FastSpeed : SlowSpeed;
    }

    /// <param name="flag">The switch changes the engine scene, so the background is shown.</param>
    public IEnumerable<Wait> MaskOpen(bool flag)
    {
        SetMaskBg(false);
        Node.Active = true;
        Show(0);
        SetProgress(0);
        isOpen = true;
        yield return Wait.NextFrame;

        BuildTips(flag);
        do
        {
            yield return Wait.NextFrame;
        }
        while (!LoadPngFinish);

        SetMaskBg(flag);
    }

    public void SetMaskBg(bool value) => maskBg.Active = value;

    public void MaskClose()
    {
        isOpen = false;
        Node.Active = false;
    }

    /// <summary>Chooses the level's own picture and tip on its first visit, and otherwise ones that suit the player.</summary>
    public void BuildTips(bool value)
    {
        if (!value)
        {
            return;
        }

        Level? firstVisit = null;
        if (GlobleData.enemies is { SceneId: not 0 } battle)
        {
            var key = $"{EnteredPreference}{battle.SceneId}";
            firstVisit = !battle.isPlayer && Preferences.GetInt(key) != 1 ? LevelDataLibrary.Instance.OnGetLevel(battle.SceneId) : null;
            Preferences.SetInt(key, 1);
            Preferences.Save();
        }

        LoadPngFinish = false;
        switchLoadingPicture(firstVisit is null ? null : (LoadingPictureEnum.LOADING_PICTURE_PARAM_TYPE_ID, firstVisit.LoadingID));
        switchTip(firstVisit is null ? null : (TipEnum.TIP_PARAM_TYPE_ID, firstVisit.TipsID));
    }

    public void switchLoadingPicture((int Mode, int Value)? choice)
    {
        var pictures = LoadingPictureLibrary.Instance;
        var level = PlayerData.Instance.Level;
        var row = choice switch
        {
            null or (LoadingPictureEnum.LOADING_PICTURE_PARAM_TYPE_PLAYER_LEVEL, _) =>
                Found(pictures.getLoadingPictureGroupByPlayerLevel(level), $"loadingPicture组不存在 PlayerLevel = {level}")
                    ?.getLoadingPictureDataRandom(),
            (LoadingPictureEnum.LOADING_PICTURE_PARAM_TYPE_GROUP, var id) =>
                Found(pictures.getLoadingPictureGroupByGroupId(id), $"loadingPicture组不存在 loadingPictureGroupId = {id}")
                    ?.getLoadingPictureDataRandom(),
            (LoadingPictureEnum.LOADING_PICTURE_PARAM_TYPE_ID, var id) => pictures.getLoadingPictureDataById(id),
            _ => null,
        };

        var number = row?.loadingPictureId ?? FallbackPicture;
        topTipsGo.Active = number is >= FirstBannerPicture and <= LastBannerPicture;
        isLoadPictureFinish = false;
        ResourceManager.instance.LoadPNG($"{PictureFolder}{number}", loadPictureSuccess);
    }

    public void switchTip((int Mode, int Value)? choice)
    {
        var tips = TipLibrary.Instance;
        var level = PlayerData.Instance.Level;
        var row = choice switch
        {
            null or (TipEnum.TIP_PARAM_TYPE_PLAYER_LEVEL, _) =>
                Found(tips.getTipGroupByPlayerLevel(level), $"tip组不存在 PlayerLevel = {level}")?.getTipDataRandom(),
            (TipEnum.TIP_PARAM_TYPE_GROUP, var id) =>
                Found(tips.getTipGroupByGroupId(id), $"tip组不存在 tipGroupId = {id}")?.getTipDataRandom(),
            (TipEnum.TIP_PARAM_TYPE_ID, var id) => tips.getTipDataById(id),
            _ => null,
        };

        tipValue.Text = row is null ? "" : Localisation.Get(row.content);
        tipPicture.Node.Active = row is { pictureId: not 0 };
        isLoadTipPictureFinish = !tipPicture.Node.Active;
        if (isLoadTipPictureFinish)
        {
            checkShowMaskBg();
        }
        else
        {
            ResourceManager.instance.LoadPNG($"{PictureFolder}{row!.pictureId}", loadTipPictureSuccess);
        }
    }

    public void loadPictureSuccess(Texture? obj)
    {
        isLoadPictureFinish = true;
        loadingPicture.Texture = obj ?? loadingPicture.Texture;
        checkShowMaskBg();
    }

    public void loadTipPictureSuccess(Texture? obj)
    {
        isLoadTipPictureFinish = true;
        tipPicture.Texture = obj ?? tipPicture.Texture;
        checkShowMaskBg();
    }

    public void checkShowMaskBg()
    {
        if (isLoadPictureFinish && isLoadTipPictureFinish)
        {
            LoadPngFinish = true;
            isLoadPictureFinish = isLoadTipPictureFinish = false;
        }
    }

    /// <summary>The tip takes clicks only so that nothing behind it does.</summary>
    public void onTipObjClick(Node clicked)
    {
    }

    protected override void OnCreate() => instance = instance.OrNull() ?? this;

    protected override void OnStart() => EventListener.Get(tipObj).Click = onTipObjClick;

    protected override void OnUpdate()
    {
        if (isOpen && curPercent < percent)
        {
            Show(Math.Clamp(curPercent + speed * Time.Delta, 0, percent));
        }
    }

    private static T? Found<T>(T? group, string complaint)
        where T : class
    {
        if (group is null)
        {
            Util.LogError("妹的，" + complaint);
        }

        return group;
    }

    private void Show(float value)
    {
        progressSprite.FillAmount = curPercent = value;
        progress.Text = Percentages[Math.Min((int)(value * 100), 100)];
    }
}
