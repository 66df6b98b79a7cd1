namespace Velkaris.Engine;

/// <summary>The drawing surface in pixels. Screen points start at its bottom left.</summary>
public static class Screen
{
    /// <summary>Fixed, so that drag thresholds derived from it suit a mouse on any monitor.</summary>
    public const float Dpi = 200;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static int ShorterSide => Math.Min(Width, Height);

    /// <summary>For hosts.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
