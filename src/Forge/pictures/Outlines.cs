using SkiaSharp;

namespace Velkaris.Forge;

/// <summary>The outline of each kind of vector shape.</summary>
internal static class Outlines
{
    public static SKPath Of(Recipe shape, Vector2 canvasSize) => shape.Kind switch
    {
        "Path" => Svg(shape),
        "Rect" => Rectangle(shape, canvasSize),
        "Circle" => Circle(shape),
        "Polygon" => Polygon(shape),
        _ => throw shape.Unexpected(),
    };

    private static SKPath Svg(Recipe shape)
    {
        var path = SKPath.ParseSvgPathData(shape.Text("d")) ?? throw shape.Error("\"d\" is not SVG path data");
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }

    // "box" is x, y, width, height and defaults to the canvas; "cut" bevels the corners, clockwise from the top left.
    private static SKPath Rectangle(Recipe shape, Vector2 canvasSize)
    {
        var box = shape.Has("box") ? shape.Quad("box") : new Vector4(0, 0, canvasSize.X, canvasSize.Y);
        var inset = shape.Number("inset", 0);
        var (left, top, right, bottom) = (box.X + inset, box.Y + inset, box.X + box.Z - inset, box.Y + box.W - inset);
        var path = new SKPath();
        if (shape.Has("round"))
        {
            path.AddRoundRect(new SKRect(left, top, right, bottom), shape.Number("round"), shape.Number("round"));
            return path;
        }

        var cut = shape.Quad("cut", "0");
        path.AddPoly(
        [
            new(left, top + cut.X), new(left + cut.X, top), new(right - cut.Y, top), new(right, top + cut.Y),
            new(right, bottom - cut.Z), new(right - cut.Z, bottom), new(left + cut.W, bottom), new(left, bottom - cut.W),
        ]);
        return path;
    }

    // "arc" is a start and a sweep in degrees, clockwise from the right.
    private static SKPath Circle(Recipe shape)
    {
        var radius = shape.Pair("r");
        var oval = new SKRect(-radius.X, -radius.Y, radius.X, radius.Y);
        var path = new SKPath();
        if (shape.Has("arc"))
        {
            path.AddArc(oval, shape.Pair("arc").X, shape.Pair("arc").Y);
        }
        else
        {
            path.AddOval(oval);
        }

        return path;
    }

    // One corner points up; an "inner" radius makes it a star.
    private static SKPath Polygon(Recipe shape)
    {
        float[] radii = shape.Has("inner") ? [shape.Number("r"), shape.Number("inner")] : [shape.Number("r")];
        var corners = shape.Whole("sides") * radii.Length;
        var path = new SKPath();
        path.AddPoly([.. Enumerable.Range(0, corners).Select(corner =>
        {
            var (sin, cos) = SinCos(Tau * corner / corners);
            var radius = radii[corner % radii.Length];
            return new SKPoint(sin * radius, -cos * radius);
        })]);
        return path;
    }
}
