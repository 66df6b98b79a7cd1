namespace Velkaris.Widgets;

/// <summary>A rectangle of the interface. By itself it draws nothing: it places, fades and takes clicks for what lies below it.</summary>
public class Widget : Behaviour, IFadeable
{
    /// <summary>Anchors and size within the nearest widget above, or the screen; see <see cref="Placement"/>.</summary>
    public string At = "";
    public Pivot Pivot = Pivot.Center;
    public float Width;
    public float Height;

    /// <summary>Orders drawing and hits within a panel; equal depths go in the order of the tree.</summary>
    public int Depth;
    public Colour Colour = Colour.White;

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive;

    private readonly Geometry _geometry = new();
    private (Area Box, Colour Colour, bool Additive, float PixelsPerUnit) _built;
    private (string Text, Placement Placement)? _placement;
    private Vector2 _placedSize = new(float.NaN);
    private Vector2 _placedAt = new(float.NaN);
    private Vector2 _offset;
    private bool _stale = true;

    /// <summary>The opacity of this widget and of everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>A shift from the place where its anchors, or its position, put it.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            Node.LocalPosition += new Vector3(value - _offset, 0);
            _offset = value;
        }
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Area Box
    {
        get
        {
            var size = new Vector2(Width, Height);
            var corner = -size * Pivot.Fraction();
            return new Area(corner, corner + size);
        }
    }

    /// <summary>The render queue of the batch that last drew this widget, or null before that.</summary>
    [Transient]
    public int? RenderQueue { get; internal set; }

    /// <summary>The part that clips and takes hits. It stays put while a scroll view moves the widget itself.</summary>
    internal Area Window => IsViewport ? Box.Shifted(-_offset) : Box;

    internal bool IsViewport { get; set; }

    internal Placement Placement
    {
        get
        {
            if (_placement is not { } known || known.Text != At)
            {
                _placement = known = (At, ReadPlacement());
            }

            return known.Placement;
        }
    }

    /// <summary>What the geometry is textured with; null for a widget that draws nothing.</summary>
    protected internal virtual Texture? Surface => null;

    /// <summary>Whether the widget takes a batch to itself, so that its render queue lies between its neighbours'.</summary>
    protected internal virtual bool StandsAlone => false;

    /// <summary>Applies the anchors. They act only when their result changes, so code and tweens may move a widget in between.</summary>
    internal void Place(in Area parent)
    {
        var size = Placement.SizeIn(parent);
        Width = Differs(size.X, _placedSize.X) ? size.X : Width;
        Height = Differs(size.Y, _placedSize.Y) ? size.Y : Height;
        _placedSize = size;
        Refresh();

        var at = Placement.CornerIn(parent, Box.Size) - Box.Min;
        if (Differs(at.X, _placedAt.X) || Differs(at.Y, _placedAt.Y))
        {
            var position = Node.LocalPosition;
            position.X = float.IsNaN(at.X) ? position.X : at.X + _offset.X;
            position.Y = float.IsNaN(at.Y) ? position.Y : at.Y + _offset.Y;
            Node.LocalPosition = position;
            _placedAt = at;
        }
    }

    internal bool NeedsBuilding(float pixelsPerUnit) => _stale || _built != (Box, Colour, Additive, pixelsPerUnit);

    internal Geometry Build(float pixelsPerUnit)
    {
        if (NeedsBuilding(pixelsPerUnit))
        {
            (_stale, _built) = (false, (Box, Colour, Additive, pixelsPerUnit));
            _geometry.Clear();
            Fill(_geometry, pixelsPerUnit);
        }

        return _geometry;
    }

    /// <summary>Remembers the settings that the geometry rests on, and asks for new geometry if they have changed.</summary>
    protected bool Track<T>(ref T seen, T now)
    {
        if (EqualityComparer<T>.Default.Equals(seen, now))
        {
            return false;
        }

        seen = now;
        _stale = true;
        return true;
    }

    /// <summary>Runs at every layout: the place to notice changed settings and to take a natural size.</summary>
    protected virtual void Refresh()
    {
    }

    protected virtual void Fill(Geometry geometry, float pixelsPerUnit)
    {
    }

    // Widgets start from the top down, so the one above has its size by now.
    protected override void OnStart() => InterfaceRoot.Place(this, withThoseAbove: false);

    private static bool Differs(float wanted, float applied) => !float.IsNaN(wanted) && wanted != applied;

    private Placement ReadPlacement()
    {
        try
        {
            return Placement.Parse(At);
        }
        catch (FormatException error)
        {
            Log.Error($"{Node.Name}: {error.Message}");
            return Placement.Parse("");
        }
    }
}
