using Material = Velkaris.Engine.Material;
using Mesh = Velkaris.Engine.Mesh;

namespace Velkaris.Desktop;

/// <summary>
/// A camera's backdrops as last drawn, kept in a texture of the screen's size. Panning moves nothing at infinity, so
/// until the camera turns, zooms or a backdrop changes, copying the picture replaces shading the whole sky again.
/// </summary>
internal sealed class BackdropPicture
{
    private static readonly Mesh ClipSpaceQuad = MakeQuad();

    private readonly List<Entry> _shown = [];
    private readonly Material _copy;
    private View _view;

    public BackdropPicture() => _copy = new Material("copy", Blend.Opaque) { DepthTest = false, DepthWrite = false, CullBack = false };

    /// <summary>Drawn into upright, as the screen is, so that its pixels line up with the screen's.</summary>
    public RenderTexture? Picture { get; private set; }

    /// <summary>Draws the picture over the screen, pixel for pixel.</summary>
    public DrawList.Item Copy => new(ClipSpaceQuad, _copy, Matrix4x4.Identity, null, 0, 0, 0);

    /// <summary>Whether the picture holds these backdrops as this camera sees them; if not, it takes them as its new key.</summary>
    public bool Shows(Camera camera, ListView<DrawList.Item> items, int count)
    {
        var view = new View(camera.Node.Rotation, camera.Projection, camera.PixelRect, camera.Background, Screen.Width, Screen.Height);
        var isSame = view == _view && count == _shown.Count && Picture is not null;
        for (var i = 0; i < count && isSame; i++)
        {
            isSame = _shown[i] == Entry.Of(items[i]);
        }

        if (isSame)
        {
            return true;
        }

        _view = view;
        _shown.Clear();
        for (var i = 0; i < count; i++)
        {
            _shown.Add(Entry.Of(items[i]));
        }

        if (Picture is null || Picture.Width != Screen.Width || Picture.Height != Screen.Height)
        {
            _copy.MainTexture = Picture = new RenderTexture(Screen.Width, Screen.Height);
        }

        return false;
    }

    private static Mesh MakeQuad()
    {
        var quad = new Mesh();
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
        {
            quad.AddVertex(new Vector3(corner, 0), corner, Colour.White);
        }

        quad.AddQuad(0, 1, 2, 3);
        return quad;
    }

    private readonly record struct View(Quaternion Turn, Matrix4x4 Projection, Rect Area, Colour Background, int Width, int Height);

    /// <summary>A backdrop, by what it draws; its place is left out, since it always stands where the camera is.</summary>
    private readonly record struct Entry(Mesh Mesh, int MeshVersion, Material Material, int Values, PropertyBlock? Block, int BlockValues, Matrix4x4 Turn)
    {
        public static Entry Of(in DrawList.Item item) => new(
            item.Mesh, item.Mesh.Version, item.Material, item.Material.Values.Version, item.Block, item.Block?.Version ?? 0,
            item.World with { Translation = Vector3.Zero });
    }
}
