namespace Velkaris.Widgets;

/// <summary>One sprite's place in the atlas and the borders that keep their size when it is stretched, in texture pixels.</summary>
public sealed record AtlasSprite(Vector2 TopLeft, Vector2 Size, Vector2 LeftAndBottom, Vector2 RightAndTop)
{
    /// <summary>The texture point that lies the given number of pixels right of and above the sprite's bottom left.</summary>
    internal Vector2 UV(Vector2 pixel, Texture atlas) =>
        new((TopLeft.X + pixel.X) / atlas.Width, (TopLeft.Y + Size.Y - pixel.Y) / atlas.Height);
}
