/*
 * Draws one quad that fits the whole texture into the widget's box, crops it to cover the box or
 * stretches it, and asks for new geometry when the texture, its size or the fit changes.
 */
namespace Velkaris.Widgets;

/// <summary>Shows a texture of its own: an icon, a backdrop or what a camera drew.</summary>
public sealed class Picture : Widget
{
    public Texture? Texture;
    public PictureFit Fit;

    private (Texture?, int? Width, int? Height, PictureFit) _look;

    protected internal override Texture? Surface => Texture;

    protected override void Refresh() => Track(ref _look, (Texture, Texture?.Width, Texture?.Height, Fit));

    protected override void Fill(Geometry geometry, float pixelsPerUnit)
    {
        if (Texture is null || Box.IsEmpty)
        {
            return;
        }

        // A 100x100 texture in a 200x100 box gives (2, 1): Contain draws it at 100x100, Cover
        // shows its full width but only the middle half of its height.
        var stretch = Box.Size / new Vector2(Texture.Width, Texture.Height);
        var size = Box.Size * (Fit == PictureFit.Contain ? new Vector2(MathF.Min(stretch.X, stretch.Y)) / stretch : Vector2.One);
        var seen = Fit == PictureFit.Cover ? stretch / MathF.Max(stretch.X, stretch.Y) : Vector2.One;
        var middle = new Vector2(0.5f);
        var reach = new Vector2(seen.X, -seen.Y) / 2;
        geometry.AddQuad(new Area(Box.Centre - size / 2, Box.Centre + size / 2), new Area(middle - reach, middle + reach), Colour);
    }
}
