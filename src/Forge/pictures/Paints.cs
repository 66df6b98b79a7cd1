/*
 * Turns the paint attributes of a recipe into SkiaSharp paints. For builds the paint of a fill,
 * and StrokeFor starts from the same paint and adds the line settings; LayerFor stands apart and
 * serves whole groups. A returned paint is new and belongs to the caller, who must dispose it.
 * Unknown blends and gradient kinds end in the recipe's own error.
 */
using SkiaSharp;

namespace Velkaris.Forge;

/// <summary>
/// Reads how a shape is painted. A paint is a colour, or a gradient over the shape's bounds: v (down), h (across),
/// d (diagonal), r (radial) or s (sweep), a colon, then colours that may each end in "@" and a place from 0 to 1.
/// </summary>
internal static class Paints
{
    public static SKPaint For(Recipe shape, string attribute, SKRect bounds)
    {
        var text = shape.Text(attribute);
        var paint = new SKPaint { IsAntialias = true, BlendMode = Blend(shape) };
        if (text is [var kind, ':', .. var stops])
        {
            paint.Shader = Gradient(shape, kind, stops.Split(' ', StringSplitOptions.RemoveEmptyEntries), bounds);
        }
        else
        {
            paint.ColorF = ToSkia(shape.ParseColour(text));
        }

        if (shape.Has("blur"))
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shape.Number("blur"));
        }

        return paint;
    }

    public static SKPaint StrokeFor(Recipe shape, SKRect bounds)
    {
        var paint = For(shape, "stroke", bounds);
        // A gradient still spans the bounds passed in, so where the line reaches beyond them it
        // keeps the end colours.
        paint.IsStroke = true;
        paint.StrokeWidth = shape.Number("width", 1);
        if (shape.Flag("soft"))
        {
            (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        }

        if (shape.Has("dash"))
        {
            paint.PathEffect = SKPathEffect.CreateDash(shape.Numbers("dash"), 0);
        }

        return paint;
    }

    /// <summary>The paint that a group is composited with, or none when its shapes can be drawn directly.</summary>
    public static SKPaint? LayerFor(Recipe group)
    {
        // "spread" alone makes no layer, as it only matters together with "glow".
        if (!group.Has("glow") && !group.Has("opacity") && !group.Has("blend"))
        {
            return null;
        }

        // The alpha of this white applies to the finished group, so overlapping shapes don't show
        // through each other at half opacity.
        var paint = new SKPaint { ColorF = new SKColorF(1, 1, 1, group.Number("opacity", 1)), BlendMode = Blend(group) };
        if (group.Has("glow"))
        {
            var spread = group.Number("spread", 3);
            paint.ImageFilter = SKImageFilter.CreateDropShadow(0, 0, spread, spread, (SKColor)ToSkia(group.Colour("glow")));
        }

        return paint;
    }

    private static SKColorF ToSkia(Vector4 colour) => new(colour.X, colour.Y, colour.Z, colour.W);

    private static SKBlendMode Blend(Recipe shape) => shape.Text("blend", "over") switch
    {
        "over" => SKBlendMode.SrcOver,
        "add" => SKBlendMode.Plus,
        "erase" => SKBlendMode.DstOut,
        "mask" => SKBlendMode.DstIn,
        "inside" => SKBlendMode.SrcATop,
        var other => throw shape.Error($"\"{other}\" is not a blend"),
    };

    private static SKShader Gradient(Recipe shape, char kind, string[] stops, SKRect box)
    {
        var parts = stops.Select(stop => stop.Split('@')).ToArray();
        var colours = parts.Select(stop => (SKColor)ToSkia(shape.ParseColour(stop[0]))).ToArray();
        // A stop without a place gets the one its index would have in an even spread: the middle
        // of three lands at 0.5, even if its neighbours have places of their own.
        var places = parts.Select((stop, index) => stop.Length > 1 ? shape.Parse(stop[1]) : index / (parts.Length - 1f)).ToArray();
        var centre = new SKPoint(box.MidX, box.MidY);
        // Linear starts at the top left, so the end point alone sets the direction. The radial
        // gradient is a circle of half the width, squashed about the centre to fit: a 200 by 100
        // box gives radii of 100 and 50.
        return kind switch
        {
            'v' => Linear(box.Left, box.Bottom),
            'h' => Linear(box.Right, box.Top),
            'd' => Linear(box.Right, box.Bottom),
            'r' => SKShader.CreateRadialGradient(
                centre, box.Width / 2, colours, places, SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(1, box.Height / box.Width, centre.X, centre.Y)),
            's' => SKShader.CreateSweepGradient(centre, colours, places),
            _ => throw shape.Error($"\"{kind}\" is not a kind of gradient"),
        };

        SKShader Linear(float x, float y) =>
            SKShader.CreateLinearGradient(new SKPoint(box.Left, box.Top), new SKPoint(x, y), colours, places, SKShaderTileMode.Clamp);
    }
}
