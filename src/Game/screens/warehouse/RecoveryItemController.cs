/*
 * Carries one recycling from question to result. RecoveryItem stores the item and opens the
 * question, OnConfirm sends the request that fits its type, and the reply arrives through the
 * MsgHandle.Recycled event. The reply handler fills the result list, updates the player's package
 * and finally calls onFinish, all working on the recoveryItem stored at the start.
 */
namespace Velkaris.Game.Screens;

/// <summary>The recycle dialog: shows what an item may give back, asks, and then shows what it gave.</summary>
public sealed class RecoveryItemController : Behaviour
{
    /// <summary>Fitted devices of any rarity above this survive the recycling of their ship.</summary>
    private const int RecycledWithShip = 0;

    public Node ui_recoveryQuestion = null!;
    public Node? ui_recoveryCountRoot;
    public Label? ui_recoveryCount;
    public Node ui_recoveryResult = null!;
    public ItemContainer recoveryContainer = null!;
    public ItemContainer maybeItemsContainer = null!;
    public Label? ui_question;

    /// <summary>Gets whether it succeeded, the item, its count and what it gave.</summary>
    public Action<bool, Item, int, List<Item>>? onFinish;
    public Action? onCancel;

    private Item? recoveryItem;
    private List<Item> returnItems = [];
    private bool isSucceed;

    public static RecoveryItemController? Instance { get; private set; }

    public int RecoveryCount => recoveryItem?.count ?? 0;

    public void RecoveryItem(Item item)
    {
        (recoveryItem, returnItems, isSucceed) = (item, [], false);
        ui_recoveryQuestion.Active = true;
        ui_question?.Text = Localisation.Format("recycle.question", Localisation.GetOrKeep(item.name));
        ui_recoveryCount?.Text = item.count.ToText();
        // The count is shown only for items that can stack; one with a stackNumber of 1 hides it.
        ui_recoveryCountRoot?.Active = item.stackNumber > 1;
        maybeItemsContainer.ResetContents(PossibleReturns(item));
    }

    public void OnConfirm()
    {
        ui_recoveryQuestion.Active = false;
        // Opens before the reply is in. The reply fills its container, or closes it again if the
        // server refuses.
        ui_recoveryResult.Active = true;
        switch (recoveryItem)
        {
            case Device device:
                CClientSendMessage.SendMessage(CmdCode.RECOVER_DEVICE, new C2SRecoverDevice { id = device.uniqueId.ToText() }, true);
                break;
            case Spaceship ship:
                var request = new C2SRecoverSpaceship { shipId = ship.uniqueId.ToText(), type = RecycledWithShip };
                CClientSendMessage.SendMessage(CmdCode.RECOVER_SAPCESHIP, request, true);
                break;
            case { } item:
                Util.Log($"templateId:{item.templateId} uniqueId:{item.uniqueId} itemType:{item.mainType} count:{item.count}");
                break;
        }
    }

    public void OnCancel()
    {
        ui_recoveryQuestion.Active = false;
        onCancel?.Invoke();
    }

    public void OnCloseResult() => ui_recoveryResult.Active = false;

    public void MsgHandle_recieveNewItem(S2CItem grant, int result, string info)
    {
        // The event is shared, so a reply is dropped if this dialog is gone or has not yet been
        // given an item.
        if (IsLive && recoveryItem is not null)
        {
            // Must come before the two calls below, which both read returnItems: one to fill the
            // result panel, the other to pass it to onFinish.
            returnItems = HelpTools.OnGetItem(grant);
            MsgHandle_requestRecoveryItemEvent(result == Wire.Success);
            // Comes last so that onFinish sees the package with the item already removed; the
            // warehouse rebuilds its grid from it.
            OnFinished();
        }
    }

    public void MsgHandle_requestRecoveryItemEvent(bool succeed)
    {
        isSucceed = succeed;
        recoveryContainer.ResetContents(returnItems);
        if (!succeed)
        {
            // The result panel is titled as a recovery: a refusal closes it and says so instead.
            ui_recoveryResult.Active = false;
            MessageManager.Instance?.ShowWarning(Localisation.Get("recycle.refused"));
        }
        else if (recoveryItem is Spaceship ship)
        {
            // Uses the same rarity limit that OnConfirm sent to the server, so that the local
            // package and the server agree on which fitted devices go with the ship.
            PlayerPackageLibrary.Instance.Dismantle(ship, RecycledWithShip);
        }
        else if (recoveryItem is { } item)
        {
            // Removes the count of the item that was passed in. For a stack cut by the warehouse
            // that is the stack's share, not the whole stock.
            PlayerPackageLibrary.Instance.RemoveItem(item.uniqueId, item.mainType, item.count);
        }
    }

    public void OnFinished() => onFinish?.Invoke(isSucceed, recoveryItem!, RecoveryCount, returnItems);

    protected override void OnCreate()
    {
        Instance = this;
        MsgHandle.Recycled += MsgHandle_recieveNewItem;
    }

    protected override void OnDestroy()
    {
        Instance = Instance == this ? null : Instance;
        // Without this the event would keep the destroyed dialog referenced and go on calling it.
        MsgHandle.Recycled -= MsgHandle_recieveNewItem;
    }

    /// <summary>
    /// Only a Product names a recovery box. Other items look up box 0, a box that is not found
    /// gives an empty list, and entries that yield no item are dropped. Each entry is shown with
    /// its maxCount, so the preview gives upper amounts.
    /// </summary>
    private static IEnumerable<Item> PossibleReturns(Item item) =>
        (BoxGroupLibrary.Instance.GetBox((item as Product)?.recoveryBoxId ?? 0)?.GetAllBox() ?? [])
            .Select(entry => Amounts.Of(entry.itemId, entry.maxCount)).OfType<Item>();
}
