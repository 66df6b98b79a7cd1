namespace Velkaris.Widgets;

/// <summary>How a picture meets a box of another shape.</summary>
public enum PictureFit
{
    /// <summary>All of it is shown, as large as the box allows.</summary>
    Contain,

    /// <summary>It covers the box and loses its edges.</summary>
    Cover,
    Stretch,
}
