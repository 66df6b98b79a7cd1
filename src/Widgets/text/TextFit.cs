namespace Velkaris.Widgets;

/// <summary>What a label does with more text than its box holds.</summary>
public enum TextFit
{
    /// <summary>Wraps at the width and gets smaller until it fits the height.</summary>
    Shrink,

    /// <summary>Wraps at the width and takes the height that it needs.</summary>
    GrowHeight,

    /// <summary>Never wraps and takes the width that it needs.</summary>
    GrowWidth,
}
