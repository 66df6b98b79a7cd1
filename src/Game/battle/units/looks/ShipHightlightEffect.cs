namespace Velkaris.Game.Battle;

/// <summary>A highlight of three shells, each of which fades as the camera moves off the axis that it is best seen along.</summary>
public sealed class ShipHightlightEffect : Behaviour
{
    private const float DefaultFadeWidth = 0.85f;

    public Camera? TargetCamera;
    public string ColorName = ShipMaterials.TintColor;
    public Node? HightlightTopDown;
    public Node? HightlightLeftRight;
    public Node? HightlightFrontBack;
    public float AmountTopDown = DefaultFadeWidth;
    public float AmountLeftRight = DefaultFadeWidth;
    public float AmountFrontBack = DefaultFadeWidth;

    private Shell? topDown;
    private Shell? leftRight;
    private Shell? frontBack;

    protected override void OnStart()
    {
        TargetCamera ??= Camera.Main;
        topDown = ShellOf(HightlightTopDown);
        leftRight = ShellOf(HightlightLeftRight);
        frontBack = ShellOf(HightlightFrontBack);
    }

    protected override void OnUpdate()
    {
        if (!TargetCamera.IsAlive() || topDown is null || leftRight is null || frontBack is null)
        {
            return;
        }

        var view = Quaternion.Euler(-Node.EulerAngles) * (TargetCamera.Node.Position - Node.Position).Normalized;
        topDown.Fade(view.Y, AmountTopDown);
        leftRight.Fade(view.X, AmountLeftRight);
        frontBack.Fade(view.Z, AmountFrontBack);
    }

    private Shell? ShellOf(Node? node) =>
        node?.Get<Renderer>()?.Material is { } material ? new Shell(node, material, material.GetColour(ColorName).A) : null;

    private sealed class Shell(Node node, Material material, float fullAlpha)
    {
        public void Fade(float alongAxis, float width)
        {
            var alpha = Maths.Clamp01(1 - (1 - MathF.Abs(alongAxis)) / width) * fullAlpha;
            node.Active = alpha != 0;
            material.SetColour(ShipMaterials.TintColor, material.GetColour(ShipMaterials.TintColor) with { A = alpha });
        }
    }
}
