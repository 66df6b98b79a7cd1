/*
 * Keeps a skill button in step with its device and turns presses on it into messages for the rest
 * of the battle. SetContent has to run first, since it supplies the ship, the device and the hint
 * panel and finds the labels by name; until then the frame update returns at once. Input leads to
 * a preview or a shot, both sent through GameProxy with the ship and the device. The frame update
 * goes the other way: it reads the device's state and redraws the count, the unavailable mark and
 * the cooling cover.
 */
namespace Velkaris.Game.Battle;

/// <summary>The button of one tactical device: holding it previews the skill, and letting go over it fires.</summary>
public sealed class SkillPlane : Behaviour
{
    private const string WaitingKey = "Waiting";

    private Core? core;
    private DeviceCore? deviceCore;
    private HintPlane? hintPlane;
    private string text = "";
    private Label? amountLabel;
    private Node? unavailableTrans;
    private Node? onCoolingTrans;
    private Label? onCoolingLabel;
    private Picture? normailTex;
    private Label? uiTitle;
    private Sprite? _coolingShade;
    private int _shownUses = -1;
    /// <summary>
    /// The whole second last drawn. It is -1 before the first draw and whenever the cover shows no
    /// countdown.
    /// </summary>
    private int _shownSeconds = -1;
    private bool _isHinting;

    /// <summary>Whether the ship has drones out and not yet all of a bay's worth of them are lost.</summary>
    private bool IsWaitingForDrones => deviceCore is { isUav: true } tactic && core?.Device is { } devices &&
        devices.OnGetUAVCount() != 0 && devices.OnGetUAVDestroyCount() != tactic.device.skill.uavNumb;

    public void SetContent(Core ship, DeviceCore tactic, HintPlane hint)
    {
        (core, deviceCore, hintPlane) = (ship, tactic, hint);
        var device = tactic.device;
        text = BattleTexts.HintOf(device);
        Node.Name = $"tp{device.skill.type}-{device.templateId}-{device.name}";
        amountLabel = Node.FindChild<Label>("Label_Amount", true);
        unavailableTrans = Node.FindDescendant("UI_Unavailable");
        onCoolingTrans = Node.FindDescendant("UI_OnCooling");
        onCoolingLabel = Node.FindChild<Label>("Label_Time", true);
        normailTex = Node.FindChild<Picture>("Icon_Skill", true);
        uiTitle = Node.FindChild<Label>("Label_Skill", true);
        _coolingShade = Node.FindChild<Sprite>("UI_Sweep", true);
        uiTitle?.Text = BattleTexts.NameOf(device);

        var listener = EventListener.Get(Node);
        listener.Click = _ => OnClick();
        listener.Press = (_, isDown) => OnPress(isDown);
        onCoolingLabel?.Text = "0";
        RefreshUses();
        ResourceManager.instance.LoadPNGUnRelease(ResourceManager.FindIconPath(device.Icon, ItemType.Device), icon => normailTex?.Texture = icon);
        // Sets the marks and the cover at once, so the button does not show its prefab state until
        // the next frame.
        OnUpdate();
    }

    public void OnFire()
    {
        UISoundManager.Instance?.PlayRealseDrone();
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.CORE_SKILL_FIRE, core, deviceCore);
        // The count is read again after the broadcast, so a use spent by a listener during it
        // shows immediately.
        RefreshUses();
    }

    public void OnHint(bool show)
    {
        _isHinting = show;
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.CORE_SKILL_HINT, core, deviceCore, show);
    }

    protected override void OnUpdate()
    {
        if (deviceCore is null)
        {
            return;
        }

        // Twin devices share their firing, so the count can change without this button.
        if (_shownUses != deviceCore.surplus)
        {
            RefreshUses();
        }

        if (!deviceCore.checkUseage)
        {
            unavailableTrans?.Active = true;
            amountLabel?.Node.Active = false;
        }

        // The cover means that uses are allowed but the device is not ready, either because it is
        // cooling or because the ship lacks energy. With checkUseage false the cover stays off and
        // only the unavailable mark shows.
        onCoolingTrans?.Active = deviceCore.checkUseage && !(deviceCore.canUse && deviceCore.canEnergy(core));
        if (onCoolingTrans is { Active: true })
        {
            ShowCover(deviceCore);
        }
    }

    /// <summary>
    /// A button switched off while held would otherwise leave its preview showing.
    /// </summary>
    protected override void OnDisable() => EndHint();

    private void RefreshUses()
    {
        _shownUses = deviceCore?.surplus ?? 0;
        if (_shownUses <= 0)
        {
            amountLabel?.Node.Active = false;
        }
        else
        {
            amountLabel?.Text = _shownUses.ToText();
        }
    }

    private void ShowCover(DeviceCore tactic)
    {
        // Three states share the cover. A countdown shows rounded-up seconds, so 2.3 left reads 3,
        // with a partial sweep. Waiting for drones shows the waiting text, and a ready device
        // without energy shows no text, both under a full sweep.
        var isCounting = !tactic.canUse && !IsWaitingForDrones;
        var seconds = isCounting ? Maths.CeilToInt(tactic.currentCoolDownTimer) : -1;
        _coolingShade?.FillAmount = isCounting ? BattleTexts.Share(tactic.currentCoolDownTimer, tactic.coolDown) : 1;
        // Both states without a countdown carry -1, so comparing seconds cannot tell one from the
        // other. Their text is therefore written on each call, while a countdown is written only
        // when its second changes.
        if (!isCounting || seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            onCoolingLabel?.Text = isCounting ? seconds.ToText() : tactic.canUse ? "" : Localisation.Get(WaitingKey);
        }
    }

    private void OnPress(bool isDown)
    {
        var canUse = deviceCore is { canUse: true };
        if (isDown && canUse)
        {
            OnHint(true);
        }
        else
        {
            // A preview begun while the device was ready must end even if it no longer is.
            EndHint();
            // Dragging off the button before letting go cancels the shot. A press on an unready
            // device also reaches this branch, but canUse is false then, so it cannot fire.
            if (canUse && EventCamera.Pointer.Over == Node)
            {
                OnFire();
            }
        }

        hintPlane?.SetPressFadeIn(isDown, text);
    }

    private void OnClick()
    {
        if (deviceCore is { canUse: true })
        {
            OnFire();
        }

        // The hint text appears even when the device could not fire.
        hintPlane?.SetClickFadeIn(true, text);
    }

    private void EndHint()
    {
        // The flag makes repeated calls harmless: one preview gets one closing message.
        if (_isHinting)
        {
            OnHint(false);
        }
    }
}
