namespace Velkaris.Widgets;

/// <summary>How a sprite covers its box, and what its fill amount means.</summary>
public enum SpriteMode
{
    /// <summary>Stretched, keeping the borders that the atlas gives it; fills from the left.</summary>
    Stretched,

    /// <summary>The same, but fills from the bottom.</summary>
    Rising,

    /// <summary>Fills clockwise from the top.</summary>
    Radial,

    /// <summary>Repeated sideways at its own width.</summary>
    Tiled,
}
