namespace Velkaris.Game.Battle;

/// <summary>A plain pointer along the screen's top or right edge, for a screen that drives it through <see cref="UpdateArrow"/>.</summary>
public sealed class ArrowView : Behaviour
{
    private const float RestAngle = 270;

    public Node? target;
    public Camera? uiCamrea;
    public float offset = 20;

    public void UpdateArrow()
    {
        if (!target.IsAlive() || !uiCamrea.IsAlive() || !Node.ActiveInTree || Camera.Main is not { } camera)
        {
            return;
        }

        var point = camera.WorldToScreen(target.Position).XY;
        point = MathF.Abs(point.X) > MathF.Abs(point.Y) ? point with { X = Screen.Width - offset } : point with { Y = Screen.Height - offset };
        Node.Position = uiCamrea.OnInterface(point);
        Node.LocalEulerAngles = new Vector3(0, 0, RestAngle - Maths.Angle(Node.Position, target.Position));
    }
}
