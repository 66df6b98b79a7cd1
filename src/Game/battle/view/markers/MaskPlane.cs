/*
 * Each late update projects the target onto the screen and shows the arrow only when that point
 * lies outside. The point is then pulled back to the edge, and the arrow is placed there and
 * turned away from the centre.
 */
namespace Velkaris.Game.Battle;

/// <summary>An arrow at the screen's edge that points to a ship or a place out of view, and blinks while its ship jumps.</summary>
public sealed class MaskPlane : Behaviour
{
    private const float QuarterTurn = 90;

    private Node? target;
    private Core? targetCore;
    private Camera? uiCamera;
    private TweenAlpha? alpha;
    private Sprite? sprite;

    public void SetContent(Node obj, Camera uc)
    {
        (target, targetCore, uiCamera) = (obj, obj.Get<Core>(), uc);
        (alpha, sprite) = (Node.Get<TweenAlpha>(), Node.Get<Sprite>());
        sprite?.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        Node.Active = target.IsAlive();
        if (!target.IsAlive() || sprite is null || uiCamera is null || Camera.Main is not { } camera)
        {
            return;
        }

        Blink(targetCore.IsAlive() && (targetCore.IsInState(ShipStatus.JumpIn) || targetCore.IsInState(ShipStatus.JumpOut)));
        var point = camera.WorldToScreen(target.Position);
        var screenRect = new Rect(0, 0, Screen.Width, Screen.Height);
        sprite.Enabled = target.ActiveInTree && !screenRect.Contains(point.XY);
        if (!sprite.Enabled)
        {
            return;
        }

        var margin = sprite.Box.Size / 2 * (InterfaceRoot.Current?.PixelsPerUnit ?? 1);
        // Half the sprite, in pixels, keeps the arrow whole: with a width of 1920 and a margin of
        // 40, an X of 2500 becomes 1880.
        var atEdge = Vector2.Clamp(point.XY, margin, Screen.Size - margin);
        // A point behind the camera projects mirrored, so it is flipped through the centre: 1880
        // becomes 40.
        atEdge = point.Z < 0 ? Screen.Size - atEdge : atEdge;
        var outward = atEdge - screenRect.Centre;
        Node.Position = uiCamera.OnInterface(atEdge);
        // Atan2 counts from the right, so straight up gives 90 - 90 = 0.
        Node.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(outward.Y, outward.X) * Maths.RadToDeg - QuarterTurn);
    }

    private void Blink(bool on)
    {
        alpha?.Enabled = on;
        if (!on)
        {
            // A stopped tween would leave the arrow as faint as the blink had made it.
            alpha?.Value = 1;
        }
    }
}
