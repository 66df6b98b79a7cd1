/*
 * Walks a tree of shape recipes and draws it on a Skia canvas. Render makes a new picture for a
 * recipe, while DrawAll works on a canvas the caller already has. DrawAll sets up each shape's
 * transform and copies, Draw picks the way to draw it by kind, and DrawGroup hands its children
 * back to DrawAll, so nested transforms add up. Later shapes cover earlier ones.
 */
using SkiaSharp;

namespace Velkaris.Forge;

/// <summary>Draws recipes made of shapes. Coordinates start at the top left.</summary>
internal static class VectorArt
{
    /// <summary>Draws a recipe's children on a canvas of its "size", at "density" pixels to the unit.</summary>
    public static Picture Render(Recipe recipe, float density = 1)
    {
        var size = recipe.Pair("size");
        // The recipe's own density wins over the argument. Only the canvas is scaled: a size of 64
        // at density 2 gives 128 pixels, while shapes still measure against 64.
        density = recipe.Number("density", density);
        return Picture.Draw((int)Round(size.X * density), (int)Round(size.Y * density), canvas =>
        {
            canvas.Scale(density);
            DrawAll(canvas, recipe.Children, size);
        });
    }

    public static void DrawAll(SKCanvas canvas, IEnumerable<Recipe> shapes, Vector2 size)
    {
        foreach (var shape in shapes)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            var at = shape.Pair("at", "0");
            var scale = shape.Pair("scale", "1");
            // Skia applies the last of these calls to a point first: a shape is scaled and turned
            // about its own origin, then moved. In another order, "at" would be scaled or turned
            // as well.
            canvas.Translate(at.X, at.Y);
            canvas.RotateDegrees(shape.Number("rotate", 0));
            canvas.Scale(scale.X, scale.Y);

            var copies = shape.Whole("around", 1);
            // Four copies are drawn at 0, 90, 180 and 270 degrees. The last turn completes the
            // circle, so the mirrored copy below starts from the original angle.
            for (var copy = 0; copy < copies; copy++)
            {
                Draw(canvas, shape, size);
                canvas.RotateDegrees(360f / copies);
            }

            if (shape.Flag("mirror"))
            {
                canvas.Scale(-1, 1);
                Draw(canvas, shape, size);
            }
        }
    }

    private static void Draw(SKCanvas canvas, Recipe shape, Vector2 size)
    {
        if (shape.Kind == "Group")
        {
            DrawGroup(canvas, shape, size);
            return;
        }

        if (shape.Kind == "Cloud")
        {
            DrawCloud(canvas, shape);
            return;
        }

        using var path = Outlines.Of(shape, size);
        if (shape.Has("fill"))
        {
            // Bounds come from the bare path, without the stroke's width. The fill goes first so
            // that the line lies on top of it.
            using var fill = Paints.For(shape, "fill", path.TightBounds);
            canvas.DrawPath(path, fill);
        }

        if (shape.Has("stroke"))
        {
            using var stroke = Paints.StrokeFor(shape, path.TightBounds);
            canvas.DrawPath(path, stroke);
        }
    }

    // A billowing puff of radius "r", from its "fringe" colour where it is thin to its "heart" colour where it is dense.
    private static void DrawCloud(SKCanvas canvas, Recipe cloud)
    {
        const int Size = 192;
        var (fringe, heart) = (cloud.Colour("fringe"), cloud.Colour("heart"));
        var (seed, grain, radius) = (cloud.Number("seed", 0), cloud.Number("grain", 3), cloud.Number("r"));
        using var image = Picture.Paint(Size, Size, pixel =>
        {
            var point = pixel / Size * 2 - Vector2.One;
            var billow = Noise.Clouds(new Vector3(point * grain, seed * 3.1f), 5, 0.6f);
            // The first factor closes the puff off toward the edge of the square; the second thins
            // it with distance. With a billow of 0.5, density is 1 at the middle and 0.475 halfway
            // out.
            var density = Smooth(1, 0.6f, point.Length()) * Saturate(1.9f * billow + 0.05f - point.Length() * 1.05f);
            var colour = Vector4.Lerp(fringe, heart, Smooth(0.2f, 0.9f, density));
            return colour with { W = colour.W * Smooth(0, 0.5f, density) };
        }).ToImage();
        canvas.DrawImage(image, new SKRect(-radius, -radius, radius, radius), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static void DrawGroup(SKCanvas canvas, Recipe group, Vector2 size)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var layer = Paints.LayerFor(group);
        if (layer is not null)
        {
            // The layer is blended into the canvas when "restore" is disposed, after the children
            // are drawn.
            canvas.SaveLayer(layer);
        }

        DrawAll(canvas, group.Children, size);
    }
}
