using System.Globalization;

namespace Velkaris.Widgets;

/// <summary>
/// Where a widget sits in its parent, read from words such as "l24 t24 w300 h40": l, r, t and b are distances from the
/// parent's edges, x and y from its centre, w and h are sizes, s is both sizes and "fill" or "fill8" is all four edges.
/// A value is in interface pixels, a share of the parent ("50%") or both ("50%-8").
/// </summary>
public sealed class Placement
{
    private static readonly Dictionary<string, Placement> Parsed = [];

    private Axis _x;
    private Axis _y;

    public bool PlacesX => _x.Places;
    public bool PlacesY => _y.Places;

    public static Placement Parse(string text)
    {
        if (!Parsed.TryGetValue(text, out var placement))
        {
            placement = new Placement();
            foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                placement.Read(word);
            }

            Parsed[text] = placement;
        }

        return placement;
    }

    /// <summary>The size that the words ask for, with NaN on an axis that they leave to the widget.</summary>
    public Vector2 SizeIn(in Area parent) => new(_x.SizeIn(parent.Size.X), _y.SizeIn(parent.Size.Y));

    /// <summary>The bottom left corner of a widget of the given size, with NaN on an axis that is not placed.</summary>
    public Vector2 CornerIn(in Area parent, Vector2 size) =>
        parent.Min + new Vector2(_x.StartIn(parent.Size.X, size.X), _y.StartIn(parent.Size.Y, size.Y));

    private void Read(string word)
    {
        if (word.StartsWith("fill", StringComparison.Ordinal))
        {
            _x.Low = _x.High = _y.Low = _y.High = Length.Parse(word[4..], word);
            return;
        }

        var length = Length.Parse(word[1..], word);
        switch (word[0])
        {
            case 'l': _x.Low = length; break;
            case 'r': _x.High = length; break;
            case 'x': _x.Middle = length; break;
            case 'w': _x.Size = length; break;
            case 'b': _y.Low = length; break;
            case 't': _y.High = length; break;
            case 'y': _y.Middle = length; break;
            case 'h': _y.Size = length; break;
            case 's': _x.Size = _y.Size = length; break;
            default: throw Malformed(word);
        }
    }

    private static FormatException Malformed(string word) =>
        new($"\"{word}\" is no placement; expected l, r, t, b, x, y, w, h, s or fill and a number");

    private readonly record struct Length(float Share, float Pixels)
    {
        public static Length Parse(string text, string word)
        {
            var percent = text.IndexOf('%');
            return new Length(percent < 0 ? 0 : Number(text[..percent], word) / 100, Number(text[(percent + 1)..], word));
        }

        public float Of(float whole) => Share * whole + Pixels;

        private static float Number(string text, string word) =>
            text.Length == 0 ? 0
            : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value
            : throw Malformed(word);
    }

    private struct Axis
    {
        public Length? Low;
        public Length? High;
        public Length? Middle;
        public Length? Size;

        public readonly bool Places => (Low ?? High ?? Middle) is not null;

        public readonly float SizeIn(float whole) =>
            Size is { } size ? size.Of(whole)
            : Low is { } low && High is { } high ? MathF.Max(0, whole - low.Of(whole) - high.Of(whole))
            : float.NaN;

        public readonly float StartIn(float whole, float size) =>
            Low is { } low ? low.Of(whole)
            : High is { } high ? whole - high.Of(whole) - size
            : Middle is { } middle ? (whole - size) / 2 + middle.Of(whole)
            : float.NaN;
    }
}
