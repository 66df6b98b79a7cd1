namespace Velkaris.Widgets;

/// <summary>Text in the scene, centred on its object and drawn over whatever is in front. It takes the markup of labels.</summary>
public sealed class WorldText : Renderer, IFadeable
{
    /// <summary>The glyphs' size in pixels at a screen height of 720.</summary>
    private const float RasterSize = 20;
    private const float DesignHeight = 720;
    private const float OutlineWidth = 2;
    private const int Queue = Material.TransparentQueue + 500;

    public string Text = "";

    /// <summary>The font size in the object's own units.</summary>
    public float Size = 1;
    public Colour Colour = Theme.Text;

    private readonly TextBlock _block = new();
    private readonly Geometry _geometry = new();
    private readonly Mesh _mesh = new();
    private readonly Material _material = new("unlit") { DepthTest = false, Queue = Queue };
    private (string?, float, Colour, float, int, int) _built;

    public float Alpha { get; set; } = 1;

    /// <summary>The room that the text takes, in the object's own units, centred on the object.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            Refresh();
            return new Vector2(_block.Width, _block.Height) * Size / RasterSize;
        }
    }

    public override void Draw(DrawList list, Camera camera)
    {
        if (Text == "" || Alpha <= 0)
        {
            return;
        }

        Refresh();
        list.Add(_mesh, _material, Node.WorldMatrix, null, Order);
    }

    private void Refresh()
    {
        var look = (Text, Size, Colour, Alpha, Screen.Height, GlyphSheet.Generation);
        if (look != _built)
        {
            _built = look;
            Build();
        }
    }

    private void Build()
    {
        var pixelsPerUnit = Screen.Height / DesignHeight;
        _block.Read(Text, markup: true, bold: true, capitals: false);
        _block.Wrap(RasterSize, float.MaxValue);
        _geometry.Clear();
        _block.Draw(_geometry, default, Pivot.Center, new(Theme.Space, OutlineWidth), int.MaxValue, pixelsPerUnit);
        _block.Draw(_geometry, default, Pivot.Center, new(Colour), int.MaxValue, pixelsPerUnit);
        _mesh.Clear();
        _geometry.AppendTo(_mesh, Matrix3x2.CreateScale(Size / RasterSize), Alpha);
        _material.MainTexture = GlyphSheet.Texture;
    }
}
