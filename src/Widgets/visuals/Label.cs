namespace Velkaris.Widgets;

/// <summary>Text in a box. Its markup is a colour in square brackets (a theme name, RRGGBB or RRGGBBAA) up to "[-]".</summary>
public sealed class Label : Widget
{
    private const float SmallestSize = 10;

    /// <summary>Lets a line stand in a box that is no higher than its letters.</summary>
    private const float Slack = 1;

    public TextSize FontSize = TextSize.Body;
    public Pivot Align = Pivot.Left;
    public TextFit Fit;
    public bool Bold;
    public bool Capitals;

    /// <summary>Off for text that a player typed.</summary>
    public bool Markup = true;

    /// <summary>The width of an edge round the letters that keeps the text readable over the scene.</summary>
    public float Outline;

    /// <summary>The colour of that edge; the label's own alpha fades it with the letters.</summary>
    public Colour OutlineColour = Theme.Space;

    private readonly TextBlock _block = new();
    private (string?, TextSize, TextFit, bool, bool, bool, Vector2) _wording;
    private (Pivot, float, Colour, int, int) _look;
    private string _text = "";

    public Label() => Colour = Theme.Text;

    /// <summary>The text as it stands, or that of the key. Writing it drops the key.</summary>
    [Designer]
    public string Text
    {
        get => Key == "" ? _text : Localisation.Get(Key);
        set => (_text, Key) = (value ?? "", "");
    }

    /// <summary>A text key; the label then follows the language.</summary>
    [Designer]
    public string Key { get; set; } = "";

    /// <summary>How many characters are drawn; the rest keep their room.</summary>
    [Transient]
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public int CharacterCount => Measured.Length;

    /// <summary>The text as the player reads it, without markup.</summary>
    public string PlainText => Measured.Plain;

    /// <summary>Each line as the player reads it, without markup.</summary>
    public IReadOnlyList<string> PrintedLines => [.. Enumerable.Range(0, Measured.LineCount).Select(Measured.TextOfLine)];

    /// <summary>The room that the text takes.</summary>
    public Vector2 PrintedSize => new(Measured.Width, Measured.Height);

    /// <summary>The part of the box that the text takes, its outline included, in the object's own space.</summary>
    public Area PrintedArea
    {
        get
        {
            var (box, printed) = (Box, PrintedSize);
            var corner = box.Min + (box.Size - printed) * Align.Fraction();
            var edge = new Vector2(Outline);
            return new Area(corner - edge, corner + printed + edge);
        }
    }

    /// <summary>The size at which the text is drawn, after any shrinking.</summary>
    public float PrintedFontSize => Measured.Size;

    protected internal override Texture? Surface => _block.Length == 0 ? null : GlyphSheet.Texture;

    private TextBlock Measured
    {
        get
        {
            Refresh();
            return _block;
        }
    }

    protected override void Refresh()
    {
        Track(ref _look, (Align, Outline, OutlineColour, VisibleCharacters, GlyphSheet.Generation));
        var room = new Vector2(Fit == TextFit.GrowWidth ? 0 : Width, Fit == TextFit.Shrink ? Height : 0);
        if (Track(ref _wording, (Text, FontSize, Fit, Bold, Capitals, Markup, room)))
        {
            _block.Read(Text, Markup, Bold, Capitals);
            Wrap(room);
        }

        if (Fit == TextFit.GrowWidth)
        {
            Width = MathF.Ceiling(_block.Width);
        }
        else if (Fit == TextFit.GrowHeight)
        {
            Height = MathF.Ceiling(_block.Height);
        }
    }

    protected override void Fill(Geometry geometry, float pixelsPerUnit)
    {
        if (Outline > 0)
        {
            var edge = OutlineColour with { A = OutlineColour.A * Colour.A };
            _block.Draw(geometry, Box, Align, new(edge, Outline), VisibleCharacters, pixelsPerUnit);
        }

        _block.Draw(geometry, Box, Align, new(Colour), VisibleCharacters, pixelsPerUnit);
    }

    /// <summary>A side of 0 sets no limit.</summary>
    private void Wrap(Vector2 room)
    {
        var size = (float)FontSize;
        do
        {
            _block.Wrap(size--, room.X > 0 ? room.X : float.MaxValue);
        }
        while (room.Y > 0 && size >= SmallestSize && (_block.Height > room.Y + Slack || _block.CutsWord));
    }
}
