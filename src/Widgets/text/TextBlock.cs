using System.Text;

namespace Velkaris.Widgets;

/// <summary>A text read from its markup, broken into lines and turned into quads.</summary>
internal sealed class TextBlock
{
    internal const float LineSpacing = 1.28f;
    internal const float CapitalHeight = 0.66f;
    private const int LongestTag = 8;
    private const int FirstIdeograph = 0x2E80;

    /// <summary>Holds a number to its unit: no line breaks on either side of it.</summary>
    private const int NoBreakSpace = 0xA0;
    /// <summary>A separator between the entries of a list, spaced off them: it stands between entries, never at a line's end or start.</summary>
    private const string ListSeparators = "·•";

    private const string NeverStartsALine = "。、，．！？：；）」』】》ー…ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly Stack<Colour> _colours = [];

    public int Length => _letters.Count;
    public int LineCount => _lines.Count;
    public float Size { get; private set; }
    public float Width { get; private set; }
    public float Height => Size * (1 + (_lines.Count - 1) * LineSpacing);

    /// <summary>Whether a word was too long for a line and had to be cut in two.</summary>
    public bool CutsWord { get; private set; }

    /// <summary>The text as the player reads it, without its markup.</summary>
    public string Plain => string.Concat(_letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    public void Read(ReadOnlySpan<char> text, bool markup, bool bold, bool capitals)
    {
        _letters.Clear();
        _colours.Clear();
        while (!text.IsEmpty)
        {
            var used = markup ? ReadTag(text) : 0;
            if (used == 0)
            {
                Rune.DecodeFromUtf16(text, out var rune, out used);
                var codePoint = (capitals ? Rune.ToUpperInvariant(rune) : rune).Value;
                var glyph = Fonts.Find(Rune.IsControl(rune) ? ' ' : codePoint, bold);
                _letters.Add(new Letter(codePoint, glyph, _colours.TryPeek(out var colour) ? colour : null));
            }

            text = text[used..];
        }
    }

    public void Wrap(float size, float maxWidth)
    {
        _lines.Clear();
        (Size, Width, CutsWord) = (size, 0, false);
        var start = 0;
        do
        {
            start = AddLine(start, maxWidth);
        }
        while (start < _letters.Count);
    }

    /// <summary>Adds the first <paramref name="count"/> letters, on the pixel grid of the given pixels per unit.</summary>
    public void Draw(Geometry into, in Area box, Pivot align, in Ink ink, int count, float pixelsPerUnit)
    {
        var fraction = align.Fraction();
        var pixelSize = Math.Max(1, (int)MathF.Round(Size * pixelsPerUnit));
        var outline = ink.Outline > 0 ? Math.Max(1, (int)MathF.Round(ink.Outline * pixelsPerUnit)) : 0;
        var baseline = box.Min.Y + (box.Size.Y - Height) * fraction.Y + Height - Size * (1 + CapitalHeight) / 2;
        foreach (var line in _lines)
        {
            var pen = MathF.Round((box.Min.X + (box.Size.X - line.Width) * fraction.X) * pixelsPerUnit);
            var y = MathF.Round(baseline * pixelsPerUnit);
            for (var i = line.Start; i < Math.Min(line.End, count); i++)
            {
                var letter = _letters[i];
                var origin = new Vector2(MathF.Floor(pen), y);
                var cell = GlyphSheet.Get(letter.Glyph, pixelSize, outline, (int)((pen - origin.X) * GlyphSheet.SubpixelSteps));
                if (!cell.Box.IsEmpty)
                {
                    var colour = outline == 0 && letter.Colour is { } own ? own with { A = own.A * ink.Colour.A } : ink.Colour;
                    var quad = cell.Box.Shifted(origin);
                    into.AddQuad(new Area(quad.Min / pixelsPerUnit, quad.Max / pixelsPerUnit), cell.UV, colour);
                }

                pen += letter.Glyph.Advance * Size * pixelsPerUnit;
            }

            baseline -= Size * LineSpacing;
        }
    }

    /// <summary>Where the given line begins and ends among the letters, and how wide it is.</summary>
    public (int Start, int End, float Width) LineAt(int index) => _lines[index] is var line ? (line.Start, line.End, line.Width) : default;

    /// <summary>The given line as the player reads it.</summary>
    public string TextOfLine(int index) =>
        string.Concat(_letters.Take(_lines[index].Start.._lines[index].End).Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    public Glyph GlyphAt(int index) => _letters[index].Glyph;

    /// <summary>Takes a colour tag from the head of the text and says how long it was; anything else there is plain text.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        var close = text[0] == '[' ? text.IndexOf(']') : -1;
        if (close < 0 || close > LongestTag + 1)
        {
            return 0;
        }

        var tag = text[1..close];
        if (tag is "-")
        {
            return _colours.TryPop(out _) ? close + 1 : 0;
        }

        if (!Theme.TryParse(tag, out var colour))
        {
            return 0;
        }

        _colours.Push(colour);
        return close + 1;
    }

    /// <summary>Ends the line that begins at <paramref name="start"/> and says where the next one begins.</summary>
    private int AddLine(int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < _letters.Count; i++)
        {
            var codePoint = _letters[i].CodePoint;
            if (codePoint == '\n')
            {
                Close(start, i);
                return i + 1;
            }

            if (i > start && CanBreakBefore(i))
            {
                lastBreak = i;
            }

            width += _letters[i].Glyph.Advance * Size;
            if (width > maxWidth && codePoint != ' ' && i > start)
            {
                CutsWord |= lastBreak == start;
                if (lastBreak == start)
                {
                    Close(start, i);
                    return i;
                }

                Close(start, EndBefore(lastBreak, start));
                return StartAfter(lastBreak);
            }
        }

        Close(start, _letters.Count);
        return _letters.Count;
    }

    private static bool IsSpace(int codePoint) => codePoint is ' ' or NoBreakSpace;

    private bool IsSeparatorAt(int index) => index >= 0 && index < _letters.Count && ListSeparators.Contains((char)_letters[index].CodePoint);

    /// <summary>Where a line that breaks before <paramref name="next"/> ends: without its spaces, nor a separator left last.</summary>
    private int EndBefore(int next, int start)
    {
        var end = TrimSpacesBefore(next, start);
        return end - 1 > start && IsSeparatorAt(end - 1) && IsSpace(_letters[end - 2].CodePoint) ? TrimSpacesBefore(end - 1, start) : end;
    }

    /// <summary>Where the line after a break before <paramref name="next"/> begins: past a separator that would lead it.</summary>
    private int StartAfter(int next)
    {
        if (!IsSeparatorAt(next) || (next + 1 < _letters.Count && !IsSpace(_letters[next + 1].CodePoint)))
        {
            return next;
        }

        do
        {
            next++;
        }
        while (next < _letters.Count && IsSpace(_letters[next].CodePoint));

        return next;
    }

    private int TrimSpacesBefore(int end, int start)
    {
        while (end > start + 1 && IsSpace(_letters[end - 1].CodePoint))
        {
            end--;
        }

        return end;
    }

    private bool CanBreakBefore(int index)
    {
        var (before, here) = (_letters[index - 1].CodePoint, _letters[index].CodePoint);
        return here is not (' ' or NoBreakSpace) && before != NoBreakSpace && !NeverStartsALine.Contains((char)here)
            && (before is ' ' or >= FirstIdeograph || here >= FirstIdeograph);
    }

    private void Close(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += _letters[i].Glyph.Advance * Size;
        }

        _lines.Add(new Line(start, end, width));
        Width = MathF.Max(Width, width);
    }

    /// <summary>How letters are painted: filled in a colour or, with an outline width, as their own widened shadow.</summary>
    public readonly record struct Ink(Colour Colour, float Outline = 0);

    private readonly record struct Letter(int CodePoint, Glyph Glyph, Colour? Colour);

    private readonly record struct Line(int Start, int End, float Width);
}
