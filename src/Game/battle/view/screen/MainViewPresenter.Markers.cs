namespace Velkaris.Game.Battle;

// The widgets that stand over things in the battle: arrows, damage numbers and the deployment handles.
public sealed partial class MainViewPresenter
{
    // The deployment line stands close, and the camera looks down at a slant: handles dropped further than this would
    // stand over the next ship of the line and seem to be its own.
    private const float HandleDropInRadii = 0.3f;

    private Node uiPointPlane = null!;
    private DamagePlane uiDamagePlane = null!;
    private Node uiOperatePlane = null!;
    private Node uiMoveButtonObj = null!;
    private Node uiMoveRenderObj = null!;
    private Node uiRotateButtonObj = null!;
    private Node uiRotateRenderObj = null!;

    private void BindMarkers()
    {
        uiPointPlane = Part("UI_Point_Arrow");
        uiDamagePlane = Part<DamagePlane>("UI_DamageAmount");
        uiOperatePlane = Part("UI_Move&Rotate");
        uiMoveButtonObj = Part("Btn_Move", uiOperatePlane);
        uiMoveRenderObj = BindHandle(uiMoveButtonObj, Battle.UIRequestDragMoveSpaceship);
        uiRotateButtonObj = Part("Btn_Rotate", uiOperatePlane);
        uiRotateRenderObj = BindHandle(uiRotateButtonObj, Battle.UIRequestDragRotateSpaceship);
    }

    /// <summary>Answers the part of the handle that is seen.</summary>
    private Node BindHandle(Node button, Action request)
    {
        var handle = EventListener.Get(button);
        handle.DragEnd = _ => uiMoveRenderObj.Active = uiRotateRenderObj.Active = true;
        handle.Drag = (_, _) =>
        {
            request();
            uiMoveRenderObj.Active = uiRotateRenderObj.Active = false;
        };
        return Part("UI_Bg", handle.Node);
    }

    /// <summary>Puts the handles under the ship. A ship behind the camera has no place on the screen, and none are shown.</summary>
    private void ShowHandles(Core? core) => uiOperatePlane.Active =
        core.IsAlive() && uiOperatePlane.PlaceOver(core.Node.Position + Vector3.Down * core.GetMaxRadius() * HandleDropInRadii, uiCamera);

    private void AddArrow(Node target)
    {
        var look = target.IsPlayer() ? "Icon_Point_Player"
            : target.IsEnemy() ? "Icon_Point_Enemy"
            : target.IsNeutral() ? "Icon_Point_Neutral"
            : "Icon_Point_Other";
        Part(look, uiPointPlane).CloneUnder(uiPointPlane).GetOrAdd<MaskPlane>().SetContent(target, uiCamera);
    }

    private void ShowDamage(int amount, UIDamageType type, string key, Vector3 position) =>
        uiDamagePlane.Addition(type, amount, key, position, uiCamera);
}
