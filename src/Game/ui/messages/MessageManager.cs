/*
 * Keeps the list of tips and removes those whose time is up in each update, after looking at the
 * back key. Other code reaches it through Instance to show tips, popups and the loading box, and
 * refused buttons come in through an event and end as warnings. Menu scripts can stack handlers
 * for the back key, which are called only when nothing before them in the chain takes the press.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.UI;

/// <summary>The hub of on-screen messages (tips, popups and the loading box), and the only reader of the back key.</summary>
public sealed class MessageManager : Behaviour
{
    private const string MenuScene = "LoginScene";
    private const string HomeKeyMethod = "CallHomeKey";
    private const int messageCellHeight = 27;
    private const float fireRate = 1;

    public Stack<LuaFunction> EscEventStack = [];
    public Node? LoadingBox;
    public WarningMessageController? warningMessage;
    public WarningMessageController? informationMessage;
    public Node? QuitPanel;
    public Node? messageTemplate;
    public Node? messageList;
    public Label? fpsLabel;

    /// <summary>Newest first.</summary>
    private readonly List<MessageCell> messageCellList = [];
    /// <summary>
    /// The time up to which the back key is ignored.
    /// </summary>
    private float nextFire;

    /// <summary>Raised by the back key in any scene but that of the menus.</summary>
    public event Action? FightBackBtnClick;

    public static MessageManager? Instance { get; private set; }

    private static bool IsTutorialRunning => UserGuildManager.IsUserGuide();

    public void showTip(string text, float showTime)
    {
        if (messageTemplate is null || messageList is null)
        {
            return;
        }

        var node = messageTemplate.CloneUnder(messageList);
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        var cell = new MessageCell();
        cell.initTransform(node);
        cell.showMessage(new MessageBase(text, showTime));
        // The newest tip goes to index 0 and so to the lowest place; older ones slide up by 27
        // each, which puts the third at 54.
        messageCellList.Insert(0, cell);
        foreach (var (index, shown) in messageCellList.Index())
        {
            shown.move(messageList.TransformPoint(new Vector3(0, index * messageCellHeight, 0)));
        }
    }

    public void ShowLoadingBox() => LoadingBox?.Active = true;

    public void CloseLoadingBox() => LoadingBox?.Active = false;

    public void ShowWarning(string text) => Show(warningMessage, text);

    public void ShowInfo(string text) => Show(informationMessage, text);

    /// <summary>Makes a script function the back key's handler in the menus, until it is popped.</summary>
    public void PushEscEvent(LuaFunction function)
    {
        // A function already on the stack is not added again. During the tutorial neither pushing
        // nor popping has an effect, so the stack stays as it was.
        if (!IsTutorialRunning && !EscEventStack.Contains(function))
        {
            EscEventStack.Push(function);
        }
    }

    public void PopEscEvent()
    {
        if (!IsTutorialRunning)
        {
            EscEventStack.TryPop(out _);
        }
    }

    public void ConfirmQuitClick() => App.Quit();

    public void CancelQuitClick() => QuitPanel?.Active = false;

    public void Update()
    {
        CheckAndroidBackClick();
        EndTips(cell => cell.isShowEnd);
    }

    /// <summary>Takes away the tips that say this, once a dialog says it instead.</summary>
    public void EndTips(string text) => EndTips(cell => cell.Text == text);

    private void EndTips(Predicate<MessageCell> isOver)
    {
        // Runs backwards so that a removal doesn't shift the cells still to be checked.
        for (var i = messageCellList.Count - 1; i >= 0; i--)
        {
            if (messageCellList[i] is var cell && isOver(cell))
            {
                messageCellList.RemoveAt(i);
                // Must come before dispose, which clears gameObject and would leave the node on
                // the screen.
                cell.gameObject?.Destroy();
                cell.dispose();
            }
        }
    }

    protected override void OnCreate()
    {
        // Only a manager that finds no live Instance takes the role and listens for refusals, so a
        // second one doesn't show each warning twice.
        if (!Instance.IsAlive())
        {
            Instance = this;
            Button.Refused += Refuse;
        }
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also suits a manager that
    /// didn't take the role.
    /// </summary>
    protected override void OnDestroy() => Button.Refused -= Refuse;

    protected override void OnUpdate() => Update();

    private static void Show(WarningMessageController? popup, string text)
    {
        // The text is set before the popup is made active, so it doesn't appear with its former
        // message.
        popup?.SetMessage(text);
        popup?.Node.Active = true;
    }

    private void Refuse(string reason)
    {
        UISoundManager.Instance?.PlayCannotSelect();
        ShowWarning(reason);
    }

    private void CheckAndroidBackClick()
    {
        if (Time.Now <= nextFire || !Input.KeyDown(Key.Escape))
        {
            return;
        }

        // Starts a pause of one second, so that a quick second press doesn't also act on what the
        // first one uncovered.
        nextFire = Time.Now + fireRate;
        // The first branch that fits takes the press, so their order is the priority. During the
        // tutorial only the quit panel, a final way out and the platform call at the end can be
        // reached.
        if (QuitPanel is { Active: true })
        {
            CancelQuitClick();
        }
        else if (WayOut.Topmost is { IsFinal: true } final)
        {
            final.Leave();
        }
        else if (!IsTutorialRunning && Scene.Name != MenuScene)
        {
            // Outside the menu scene the press ends here even when nobody listens, so ordinary
            // ways out and script handlers don't get it.
            FightBackBtnClick?.Invoke();
        }
        else if (!IsTutorialRunning && WayOut.Topmost is { } way)
        {
            way.Leave();
        }
        else if (!IsTutorialRunning && EscEventStack.TryPeek(out var handler))
        {
            // The handler is only peeked at and stays for the next press until PopEscEvent removes
            // it.
            handler.Call();
        }
        else
        {
            CrossPlatformManager.Instance.OrNull()?.GameCallAndroidMethod(HomeKeyMethod);
        }
    }
}
