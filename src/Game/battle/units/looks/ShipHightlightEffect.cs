/*
 * Looks up the material and full alpha of each shell in OnStart, then sets the alphas anew on each
 * update from the direction towards the camera. One component of that direction drives each shell
 * through Fade: Y for top and bottom, X for the sides, Z for front and back.
 */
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

    private Material? _MatTopDown;
    private Material? _MatLeftRight;
    private Material? _MatFrontBack;
    private float _OriginAlphaTopDown;
    private float _OriginAlphaLeftRight;
    private float _OriginAlphaFrontBack;

    protected override void OnStart()
    {
        TargetCamera ??= Camera.Main;
        (_MatTopDown, _OriginAlphaTopDown) = ShellOf(HightlightTopDown);
        (_MatLeftRight, _OriginAlphaLeftRight) = ShellOf(HightlightLeftRight);
        (_MatFrontBack, _OriginAlphaFrontBack) = ShellOf(HightlightFrontBack);
    }

    protected override void OnUpdate()
    {
        // A single shell without a material stops the fading of all three.
        if (!TargetCamera.IsAlive() || _MatTopDown is null || _MatLeftRight is null || _MatFrontBack is null)
        {
            return;
        }

        // The vector has unit length, so its components stay between -1 and 1, as Fade expects.
        var view = Quaternion.Euler(-Node.EulerAngles) * (TargetCamera.Node.Position - Node.Position).Normalized;
        Fade(HightlightTopDown, _MatTopDown, _OriginAlphaTopDown, view.Y, AmountTopDown);
        Fade(HightlightLeftRight, _MatLeftRight, _OriginAlphaLeftRight, view.X, AmountLeftRight);
        Fade(HightlightFrontBack, _MatFrontBack, _OriginAlphaFrontBack, view.Z, AmountFrontBack);
    }

    private static void Fade(Node? shell, Material material, float fullAlpha, float alongAxis, float width)
    {
        // The absolute value treats both ends of an axis alike. With a width of 0.85, a component
        // of 1 gives full alpha, 0.5 gives 1 - 0.5 / 0.85, about 0.41 of it, and 0.15 or less
        // gives none.
        var alpha = Maths.Clamp01(1 - (1 - MathF.Abs(alongAxis)) / width) * fullAlpha;
        // A fully faded shell is switched off, and comes back once its alpha rises above zero.
        shell?.Active = alpha != 0;
        material.SetColour(ShipMaterials.TintColor, material.GetColour(ShipMaterials.TintColor) with { A = alpha });
    }

    /// <summary>A shell's own material and the alpha that it shows at full strength.</summary>
    private (Material? Material, float FullAlpha) ShellOf(Node? node) =>
        node?.Get<Renderer>()?.Material is { } material ? (material, material.GetColour(ColorName).A) : (null, 0);
}
