using System.Runtime.InteropServices;
using Raylib_cs;
using Material = Velkaris.Engine.Material;
using Mesh = Velkaris.Engine.Mesh;

namespace Velkaris.Desktop;

/// <summary>
/// A camera's backdrops as last drawn, kept in a texture of the screen's size. Panning moves nothing at infinity, so
/// until the camera turns, zooms or a backdrop changes, copying the picture replaces shading the whole sky again.
/// </summary>
internal sealed partial class BackdropPicture : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    private readonly List<Entry> _shown = [];
    private RenderTexture2D _target;
    private View _view;

    public uint Framebuffer => _target.Id;

    /// <summary>Whether the picture holds these backdrops as this camera sees them; if not, it takes them as its new key.</summary>
    public bool Shows(Camera camera, ListView<DrawList.Item> items, int count)
    {
        var view = new View(camera.Node.Rotation, camera.Projection, camera.PixelRect, camera.Background, Screen.Width, Screen.Height);
        var isSame = view == _view && count == _shown.Count && _target.Id != 0;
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

        Fit();
        return false;
    }

    /// <summary>Copies the picture into the same place of the screen's framebuffer, over whatever was there.</summary>
    public void CopyToScreen(Rect area)
    {
        var (left, bottom, right, top) = ((int)area.X, (int)area.Y, (int)(area.X + area.Width), (int)(area.Y + area.Height));
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);

        Blit(left, bottom, right, top, left, bottom, right, top, ColourBufferBit);
        Rlgl.EnableFramebuffer(0);
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }

    // The binding declares this without its arguments. The native one passes the corners on as they are, although it
    // names the second of each pair a size.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int fromLeft, int fromBottom, int fromRight, int fromTop, int toLeft, int toBottom, int toRight, int toTop, int buffers);

    private void Fit()
    {
        if (_target.Id != 0 && _target.Texture.Width == Screen.Width && _target.Texture.Height == Screen.Height)
        {
            return;
        }

        Dispose();
        _target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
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
