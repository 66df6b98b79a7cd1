/*
 * Keeps the video memory's copy of one texture in step with it. Framebuffer and Prepare both go
 * through Refresh, which returns at once while the version is unchanged, remakes the copy when
 * there is none or the size differs, and uploads the pixels if there are any. Create makes a
 * framebuffer, loads a picture file or reserves blank storage, depending on the texture.
 */
using Raylib_cs;

namespace Velkaris.Desktop;

/// <summary>A texture in video memory, and for a render texture its framebuffer.</summary>
internal sealed unsafe class GpuTexture(Texture texture) : IDisposable
{
    private const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;

    private Texture2D _native;
    private RenderTexture2D _target;
    private int _version = -1;
    /// <summary>
    /// The wrap mode last set, or null for a new copy, which makes Prepare set it whichever mode is
    /// asked for.
    /// </summary>
    private bool? _repeats;

    /// <summary>
    /// Stays 0 for anything but a render texture, and 0 is the window's own framebuffer in OpenGL.
    /// </summary>
    public uint Framebuffer
    {
        get
        {
            Refresh();
            return _target.Id;
        }
    }

    /// <summary>Brings it up to date, which disturbs the active texture unit, and returns it.</summary>
    public Texture2D Prepare(bool repeat)
    {
        Refresh();
        if (_repeats != repeat)
        {
            _repeats = repeat;
            Rlgl.TextureParameters(_native.Id, Gl.WrapS, repeat ? Gl.Repeat : Gl.ClampToEdge);
            Rlgl.TextureParameters(_native.Id, Gl.WrapT, repeat ? Gl.Repeat : Gl.ClampToEdge);
        }

        return _native;
    }

    public void Dispose()
    {
        // Unloading the target frees its texture too, and _native is that same texture, so it must
        // not be unloaded again.
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }
        else
        {
            // Refresh also comes here before anything has been made; raylib skips the id 0.
            Raylib.UnloadTexture(_native);
        }

        (_native, _target) = (default, default);
    }

    private void Refresh()
    {
        if (_version == texture.Version)
        {
            return;
        }

        // Noted before loading, so a file that fails is not read again until the version changes.
        _version = texture.Version;
        if (_native.Id == 0 || _native.Width != texture.Width || _native.Height != texture.Height)
        {
            Dispose();
            Create();
        }

        // Without pixels, what Create made stands as it is.
        if (texture.Pixels.Length > 0)
        {
            Raylib.UpdateTexture(_native, texture.Pixels);
        }
    }

    private void Create()
    {
        // A texture with a single level needs a filter without mipmaps, or OpenGL treats it as
        // incomplete.
        var minify = Gl.Linear;
        if (texture is RenderTexture)
        {
            // Making a framebuffer unbinds the current one.
            var current = Rlgl.GetActiveFramebuffer();
            _target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            _native = _target.Texture;
            Rlgl.EnableFramebuffer(current);
        }
        else if (texture.File is { } file)
        {
            _native = LoadWithMipmaps(file);
            // Blending two levels doubles the texture reads, which a software renderer pays for on
            // the processor.
            minify = WindowOptions.IsSoftwareRenderer ? Gl.LinearNearestMipmap : Gl.LinearBetweenMipmaps;
        }
        else
        {
            // Null reserves the storage without filling it.
            var id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Rgba, 1);
            _native = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = Rgba };
        }

        Rlgl.TextureParameters(_native.Id, Gl.MinifyFilter, minify);
        Rlgl.TextureParameters(_native.Id, Gl.MagnifyFilter, Gl.Linear);
        _repeats = null;
    }

    private static Texture2D LoadWithMipmaps(string file)
    {
        if (MipChain.Read(file) is not { } chain)
        {
            // The library logs what is wrong with the file.
            var native = Raylib.LoadTexture(file);
            if (native.Id == 0)
            {
                Resources.ReportDamaged(file, "the picture cannot be decoded");
            }

            return native;
        }

        // The upload copies the pixels, so the chain can be freed straight after it.
        using (chain)
        {
            var id = Rlgl.LoadTexture(chain.Pixels, chain.Width, chain.Height, Rgba, chain.Levels);
            return new Texture2D { Id = id, Width = chain.Width, Height = chain.Height, Mipmaps = chain.Levels, Format = Rgba };
        }
    }
}
