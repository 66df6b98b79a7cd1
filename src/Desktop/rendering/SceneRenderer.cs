using Raylib_cs;
using Material = Velkaris.Engine.Material;
using Mesh = Velkaris.Engine.Mesh;

namespace Velkaris.Desktop;

/// <summary>Turns each camera's draw list into OpenGL calls.</summary>
/// <param name="keepsBackdrops">Whether a camera's steady backdrops are drawn once and then copied, which needs a screen of one sample a pixel.</param>
/// <param name="handsOverEarly">
/// Whether the driver gets the frame in parts. A software rasterizer sorts all the calls that it has been given into
/// tiles before any of its threads shades a pixel, so that otherwise this thread's work and theirs follow each other.
/// </param>
internal sealed class SceneRenderer(bool keepsBackdrops, bool handsOverEarly)
{
    private const int CullAnticlockwise = 0;
    private const int CullClockwise = 1;

    // Each part costs the rasterizer a pass over the screen's tiles. In the largest battle, parts of 6 calls measured
    // slower than one part for the whole frame, and parts of 48 faster than parts of 24 or 96.
    private const int DrawsPerPart = 48;

    private readonly DrawList _list = new();
    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(mesh => new GpuMesh(mesh));
    private readonly GpuCache<Texture, GpuTexture> _textures = new(texture => new GpuTexture(texture));
    private readonly Dictionary<string, ShaderProgram?> _shaders = [];
    private readonly List<Camera> _cameras = [];
    private readonly Dictionary<Camera, BackdropPicture> _backdrops = [];
    private readonly Dictionary<Camera, TargetPicture> _targets = [];
    private Func<Material, bool>? _isSteady;

    private int _drawsInPart;

    public int DrawCalls { get; private set; }

    public int TextureCount => _textures.Count;

    public Texture2D NativeTexture(Texture texture) => _textures[texture].Prepare(repeat: false);

    public void Draw()
    {
        DrawCalls = 0;
        _cameras.Clear();
        foreach (var camera in Camera.All)
        {
            _cameras.Add(camera);
        }

        // Textures first, so that the screen shows this frame's.
        DrawCameras(intoTextures: true);
        Rlgl.DisableFramebuffer();
        Clear(CameraClear.Colour, Colour.Black);
        DrawCameras(intoTextures: false);

        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        DropPicturesOfGoneCameras();
        _meshes.EndFrame();
        _textures.EndFrame();
    }

    private void DropPicturesOfGoneCameras()
    {
        foreach (var camera in _backdrops.Keys)
        {
            if (!camera.IsLive)
            {
                _backdrops.Remove(camera);
            }
        }

        foreach (var camera in _targets.Keys)
        {
            if (!camera.IsLive)
            {
                _targets.Remove(camera);
            }
        }
    }

    private static void Clear(CameraClear what, Colour background)
    {
        if (what == CameraClear.Nothing)
        {
            return;
        }

        var colour = what == CameraClear.Colour;
        var bytes = background.ToVector() * byte.MaxValue;
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(colour, colour, colour, colour);
        Rlgl.ClearColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
        GlLibrary.ClearBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();

    private static void SetState(Material material)
    {
        Switch(material.DepthTest, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(material.DepthWrite, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(material.CullBack, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
        Switch(material.Blend != Blend.Opaque, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);

        // Alpha adds up as coverage, so that a render texture can be laid over a screen.
        var source = material.Blend == Blend.Premultiplied ? Gl.One : Gl.SourceAlpha;
        var (behind, coverage) = material.Blend == Blend.Additive ? (Gl.One, Gl.Zero) : (Gl.OneMinusSourceAlpha, Gl.One);
        Rlgl.SetBlendFactorsSeparate(source, behind, coverage, behind, Gl.Add, Gl.Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    private void DrawCameras(bool intoTextures)
    {
        foreach (var camera in _cameras)
        {
            if (camera.IsLive && camera.Target is not null == intoTextures)
            {
                DrawCamera(camera);
            }
        }
    }

    private void DrawCamera(Camera camera)
    {
        _list.Collect(camera);
        var items = _list.Items;
        if (camera.Target is { } kept && camera.Clear == CameraClear.Colour && StillShows(camera, items))
        {
            // Marks the texture as in use, so that the cache keeps its pixels.
            _ = _textures[kept];
            return;
        }

        var view = ViewOf(camera, isFlipped: camera.Target is not null);
        var backdrops = camera.Target is null && camera.Clear == CameraClear.Colour && keepsBackdrops ? SteadyBackdrops(items) : 0;
        if (backdrops == 0)
        {
            BeginTarget(camera, camera.Target is { } target ? _textures[target].Framebuffer : 0, camera.Clear);
            DrawItems(items, 0, items.Count, view);
            return;
        }

        if (!_backdrops.TryGetValue(camera, out var picture))
        {
            _backdrops[camera] = picture = new BackdropPicture();
        }

        if (!picture.Shows(camera, items, backdrops))
        {
            BeginTarget(camera, _textures[picture.Picture!].Framebuffer, CameraClear.Colour);
            DrawItems(items, 0, backdrops, view);
        }

        BeginTarget(camera, 0, CameraClear.Depth);
        var (material, shader) = ((Material?)null, (ShaderProgram?)null);
        Draw(picture.Copy, view, ref material, ref shader);

        // The copy covers the screen: its pixels can be filled while the rest is sorted.
        HandOver();
        DrawItems(items, backdrops, items.Count, view);
    }

    private bool StillShows(Camera camera, ListView<DrawList.Item> items)
    {
        if (!_targets.TryGetValue(camera, out var picture))
        {
            _targets[camera] = picture = new TargetPicture();
        }

        _isSteady ??= material => ShaderOf(material) is { ReadsClock: false };
        return picture.Shows(camera, Light.For(camera), items, _isSteady);
    }

    private static ShaderProgram.View ViewOf(Camera camera, bool isFlipped)
    {
        // A texture's first row is its top, so the picture goes in upside down, which also reverses the winding.
        Rlgl.SetCullFace(isFlipped ? CullClockwise : CullAnticlockwise);
        var toClip = camera.View * camera.Projection * Matrix4x4.CreateScale(1, isFlipped ? -1 : 1, 1);
        return new ShaderProgram.View(toClip, camera.Node.Position, Light.For(camera));
    }

    /// <summary>How many of the first items are backdrops whose look depends on nothing but the view.</summary>
    private int SteadyBackdrops(ListView<DrawList.Item> items)
    {
        var count = 0;
        while (count < items.Count && items[count].IsBackdrop && ShaderOf(items[count].Material) is { IsSteady: true })
        {
            count++;
        }

        return count;
    }

    private void DrawItems(ListView<DrawList.Item> items, int from, int to, in ShaderProgram.View view)
    {
        var (material, shader) = ((Material?)null, (ShaderProgram?)null);
        for (var i = from; i < to; i++)
        {
            Draw(items[i], view, ref material, ref shader);
        }
    }

    /// <param name="material">The material that the state is set for, which this item's may replace.</param>
    /// <param name="shader">That material's shader, in use.</param>
    private void Draw(in DrawList.Item item, in ShaderProgram.View view, ref Material? material, ref ShaderProgram? shader)
    {
        if (item.Material != material)
        {
            material = item.Material;
            SetState(material);
            shader = ShaderOf(material);
            shader?.Use(view);
        }

        if (shader is not null && item.Mesh.Indices.Count > 0)
        {
            shader.Apply(item, _textures);
            _meshes[item.Mesh].Draw();
            DrawCalls++;
            if (++_drawsInPart == DrawsPerPart)
            {
                HandOver();
            }
        }
    }

    private void HandOver()
    {
        _drawsInPart = 0;
        if (handsOverEarly)
        {
            GlLibrary.Flush();
        }
    }

    private static void BeginTarget(Camera camera, uint framebuffer, CameraClear clear)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        var area = camera.PixelRect;
        Rlgl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Rlgl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Switch(camera.Viewport != Rect.Unit, Rlgl.EnableScissorTest, Rlgl.DisableScissorTest);
        Clear(clear, camera.Background);
        Rlgl.DisableScissorTest();
    }

    private ShaderProgram? ShaderOf(Material material) =>
        _shaders.TryGetValue(material.Shader, out var shader) ? shader : _shaders[material.Shader] = ShaderProgram.Load(material.Shader);
}
