namespace Velkaris.Game.UI;

/// <summary>The window that asks a yes-or-no question. One question is pending at a time.</summary>
public sealed class TwiceWindowController : Behaviour
{
    private const string WindowName = "UI_Window";

    /// <summary>A window that has not come up in this time never will.</summary>
    private const float OpeningSeconds = 2;

    private static readonly string[] CurrencyIcons = ["UI_Icon_G", "UI_Icon_O", "UI_Icon_E", "UI_Icon_M"];

    private static TwiceWindowType winType;
    private static string Title = "";
    private static string Information = "";
    private static CurrencyType TheCurrencyType;
    private static int MoneyCount;
    private static Action<bool>? callBack;
    private static IReadOnlyList<Item> Items = [];

    /// <summary>False while an answer is being handled and the handler has asked the next question.</summary>
    private static bool needDestroy = true;

    /// <summary>When the window was asked for, while it has not come up yet.</summary>
    private static float? _requestedAt;

    public Node? Default;
    public Node? HasItemAndCancel;
    public Node? HasItem;
    public Node? OnlyLabel;

    private Node? currentObj;
    private bool _isAnswered;

    public static TwiceWindowController? Instance { get; private set; }

    private static bool IsOnItsWay => Time.Real - _requestedAt < OpeningSeconds;

    /// <summary>
    /// The further values are a currency (or its name) and an amount for <see cref="TwiceWindowType.Default"/>, those and a
    /// list of items for <see cref="TwiceWindowType.HasItemAndCancel"/>, and only the list for <see cref="TwiceWindowType.HasItem"/>.
    /// </summary>
    public static void Show(TwiceWindowType windowsType, string title, string info, Action<bool>? call, params object[] paramList)
    {
        if (!Enum.IsDefined(windowsType))
        {
            return;
        }

        var hasPrice = windowsType is TwiceWindowType.Default or TwiceWindowType.HasItemAndCancel;
        var hasItems = windowsType is TwiceWindowType.HasItem or TwiceWindowType.HasItemAndCancel;
        var price = hasPrice ? (Enum.Parse<CurrencyType>($"{paramList[0]}"), (int)paramList[1]) : default;
        Items = hasItems ? [.. (IEnumerable<Item>)paramList[hasPrice ? 2 : 0]] : [];
        (TheCurrencyType, MoneyCount) = price;
        (winType, Title, Information, callBack) = (windowsType, title, info, call);
        if (Instance is { IsLive: true, _isAnswered: false } open)
        {
            needDestroy = false;
            open.RefleshDetail();
        }
        else if (!IsOnItsWay)
        {
            _requestedAt = Time.Real;
            SceneManager.instance.PushWindows(WindowName, false, true);
        }
    }

    public void OnComfirm() => Answer(true);

    public void OnCancel() => Answer(false);

    public void ChangeUIModel(TwiceWindowType status)
    {
        currentObj?.Active = false;
        currentObj = status switch
        {
            TwiceWindowType.Default => Default,
            TwiceWindowType.HasItemAndCancel => HasItemAndCancel,
            TwiceWindowType.HasItem => HasItem,
            _ => OnlyLabel,
        };
        currentObj?.Active = true;
    }

    public void RefleshDetail()
    {
        ChangeUIModel(winType);
        currentObj.FindChild<Label>("UI_WarnMsg/Label_Information")?.Text = Information;
        var labels = currentObj?.Find("UI_KhoriumWindow/UI_Label");
        labels.FindChild<Label>("Title")?.Text = Title;
        labels.FindChild<Label>("Information")?.Text = Information;
        labels.FindChild<Label>("Items")?.Text = string.Join(",  ", Items.Select(item => $"{Localisation.GetOrKeep(item.name)} ×{item.count}"));
        labels.FindChild<Label>("CurrencyIcon/CurrencyAmount")?.Text = MoneyCount.ToText();
        if (CurrencyIcons.ElementAtOrDefault((int)TheCurrencyType) is { } icon)
        {
            labels.FindChild<Sprite>("CurrencyIcon")?.SpriteName = icon;
        }
    }

    protected override void OnCreate() => (Instance, _requestedAt) = (this, null);

    protected override void OnEnable() => RefleshDetail();

    private void Answer(bool yes)
    {
        if (_isAnswered)
        {
            return;
        }

        var answered = callBack;
        (callBack, needDestroy) = (null, true);
        answered?.Invoke(yes);
        if (needDestroy)
        {
            _isAnswered = true;
            SceneManager.instance.PopWindows("", true);
        }
    }
}
