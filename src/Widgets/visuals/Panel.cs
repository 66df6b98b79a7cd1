namespace Velkaris.Widgets;

/// <summary>Groups the widgets on and below its object: they take its layer, its depth, its alpha and its clipping.</summary>
public sealed class Panel : Behaviour, IFadeable
{
    /// <summary>Added to the depth of the panel above. At 0 the panel is drawn in its place among its neighbours.</summary>
    public int Depth;

    /// <summary>Hides whatever lies outside the widget on the same object.</summary>
    public bool Clip;

    /// <summary>The width in interface pixels over which clipped content fades out at the sides and at the ends.</summary>
    public Vector2 Softness;

    /// <summary>Lets the panel show outside the scroll view that it lies in.</summary>
    public bool IgnoreClipAbove;

    public float Alpha { get; set; } = 1;
}
