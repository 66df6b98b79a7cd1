/*
 * Serves crafting and refit requests by passing them to ServerData and queuing the outcome.
 * Crafting handlers forward the formula ids directly. Refit handlers first resolve the id to a
 * device or a ship, then share Unlock and Choose, which work on either through Equipment.
 */
namespace Velkaris.Game.Server;

/// <summary>The handlers of the workshop's and the refit screen's requests.</summary>
public sealed class ProduceServer : Singleton<ProduceServer>
{
    private static ServerData State => ServerData.instance;

    private static LocalServer Mail => LocalServer.Instance;

    public void GetAllPlayerFormulas() => Mail.ReceiveMessage(CmdCode.FORMULA_LIST, State.getAllFormulas());

    /// <summary>
    /// A null from the rule means refusal and is sent as a common result.
    /// </summary>
    public void ProduceFormula(C2SMadeItem request) =>
        Mail.ReplyOrRefuse(CmdCode.MADE_ITEM, State.ProduceFormula(request.formulaId, request.fid));

    public void GetProduceFinishItem(C2SGetItem request) =>
        Mail.Answer(CmdCode.GET_MADE_ITEM, State.GetProduceFinishItem(request.formulaId));

    public void SpeedUpFormula(C2SSpeedUpMade request) =>
        Mail.Answer(CmdCode.SPEED_UP_MADE, State.SpeedUpFormula(request.formulaId));

    public void CancelProduceFormula(C2SCancelMadeItem request) =>
        Mail.Answer(CmdCode.CANCEL_MADE, State.CancelProduceFormula(request.formulaId));

    /// <summary>
    /// The id may name a ship as well as a device here, whereas the ship request below looks among
    /// ships only.
    /// </summary>
    public void UnlockModificationGroup(C2SDeviceModificationUnlock request) =>
        Unlock(CmdCode.DEVICE_MODIFICATION_UNLOCK, DeviceOrShip(request.id));

    public void UnlockSpaceshipModification(C2SShipModificationUnlock request) =>
        Unlock(CmdCode.SPACESHIP_MODIFICATION_UNLOCK, State.FindShip(request.id));

    public void RefitDevice(C2SDeviceModificationSave request) =>
        Choose(CmdCode.DEVICE_MODIFICATION_SAVE, DeviceOrShip(request.id), request.modificationProgramId, request.modificationId);

    public void SaveSpaceshipModification(C2SShipModificationSave request) =>
        Choose(CmdCode.SAPCESHIP_MODIFICATION_SAVE, State.FindShip(request.id), request.modificationProgramId,
            request.modificationId);

    /// <summary>
    /// Devices are searched first, so a ship is found only when no device has the id. The cast
    /// gives both sides of the ?? a common type. Null means that neither exists.
    /// </summary>
    private static Equipment? DeviceOrShip(string id) => (Equipment?)State.FindDevice(id) ?? State.FindShip(id);

    private static void Unlock(CmdCode request, Equipment? target)
    {
        // An unknown id is refused before anything is spent. On success the rule has already
        // queued the GET_ITEM notice with the price, so that reaches the client before this
        // answer.
        var accepted = target is not null && State.UnlockModification(target);
        Mail.Answer(request, accepted, accepted ? "呵呵！你已经成功解锁了！" : "");
    }

    private static void Choose(CmdCode request, Equipment? target, int programId, int modificationId)
    {
        // Choosing among unlocked options costs nothing, so no notice goes out and the rule needs
        // only the target.
        var accepted = target is not null && ServerData.ChooseModification(target, programId, modificationId);
        Mail.Answer(request, accepted, accepted ? "呵呵!" : "");
    }
}
