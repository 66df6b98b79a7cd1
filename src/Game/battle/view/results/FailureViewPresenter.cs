/*
 * The base class runs the pages, and this class names the second page and the effect for it. On
 * creation it writes the reason for the loss and the matching advice, then binds three buttons
 * that each open a panel.
 */
namespace Velkaris.Game.Battle;

/// <summary>The window after a lost battle: why it was lost and the ships, then advice on making the fleet stronger.</summary>
public sealed class FailureViewPresenter : ResultViewPresenter
{
    private const int FirstKind = 1;

    protected override Node? itemsRoot => Node.FindDescendant("UI_Add");

    protected override string EffectName => "UIFx1007p_Failure";

    /// <summary>
    /// In a guide battle the first press of the continue button ends the game instead of turning to
    /// the advice.
    /// </summary>
    protected override bool SkipsSecondPage => GameProxy.Instance.GameData is { isGuide: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GameProxy.Instance.GameData is { } data)
        {
            // The bare key picks the advice; Describe works out the same reason again to put the
            // ship's name into the text.
            var reason = DefeatReason.Of(data, FightMissionSystem.Instance.Mission).Key;
            Node.FindChild<Label>("Label_Reason", true)?.Text = DefeatReason.Describe(data, FightMissionSystem.Instance.Mission);
            itemsRoot.FindChild<Label>("Label")?.Text = Localisation.Get(DefeatReason.AdviceOf(reason));
        }

        Bind("Btn_TurnEquip", () =>
        {
            // The kind is handed over before the panel is opened.
            Util.CallMethod("RechargePanelCtrl", "PopType", FirstKind);
            Util.CallMethod("RechargePanelCtrl", "ChargeType", FirstKind);
            OpenPanel("RechargePanel");
        });
        Bind("Btn_TurnWeapon", () =>
        {
            Util.CallMethod("ShipyardCtrl", "ChangeType", true);
            OpenPanel("ShipyardPanel");
        });
        Bind("Btn_TurnShip", () =>
        {
            Util.CallMethod("ShipRechargeCtrl", "SetMode", FirstKind);
            OpenPanel("ShipRechargePanel");
        });
    }

    private static void OpenPanel(string name) => Util.CallMethod("CtrlManager", "Awake", name);
}
