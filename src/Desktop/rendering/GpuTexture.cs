using Raylib_cs;

namespace Velkaris.Desktop;

/// <summary>A texture in video memory, and for a render texture its framebuffer.</summary>
internal sealed unsafe class GpuTexture(Texture texture) : IDisposable
{
    private const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;

    private const int BytesPerPixel = 4;

    private Texture2D _native;
    private RenderTexture2D _target;
    private int _version = -1;
    private bool? _repeats;
    private Image? _decoded;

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

    /// <summary>Whether it has a file that has not been read yet.</summary>
    public bool IsUnread => texture.File is not null && _native.Id == 0 && _decoded is null;

    /// <summary>
    /// Reads the files and makes the mipmaps of many at once, side by side, ahead of their upload: the first frame of a
    /// battle meets every hull at once, and only the upload needs the context's thread.
    /// </summary>
    public static void Decode(List<GpuTexture> textures) =>
        Parallel.ForEach(textures, gpu => gpu.Read());

    public void Dispose()
    {
        Release();
        if (_decoded is { } image)
        {
            Raylib.UnloadImage(image);
            _decoded = null;
        }
    }

    private void Release()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }
        else
        {
            Raylib.UnloadTexture(_native);
        }

        (_native, _target) = (default, default);
    }

    private void Read() => _decoded = MipmappedImage(texture.File!);

    private void Refresh()
    {
        if (_version == texture.Version)
        {
            return;
        }

        _version = texture.Version;
        if (_native.Id == 0 || _native.Width != texture.Width || _native.Height != texture.Height)
        {
            Release();
            Create();
        }

        if (texture.Pixels.Length > 0)
        {
            Raylib.UpdateTexture(_native, texture.Pixels);
        }
    }

    private void Create()
    {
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
            var image = _decoded ?? MipmappedImage(file);
            _decoded = null;
            _native = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            minify = WindowOptions.IsSoftwareRenderer ? Gl.LinearNearestMipmap : Gl.LinearBetweenMipmaps;
        }
        else
        {
            var id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Rgba, 1);
            _native = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = Rgba };
        }

        Rlgl.TextureParameters(_native.Id, Gl.MinifyFilter, minify);
        Rlgl.TextureParameters(_native.Id, Gl.MagnifyFilter, Gl.Linear);
        _repeats = null;
    }

    /// <summary>The picture in RGBA with every mipmap level after it, each the mean of four pixels of the one before, as the driver would make them.</summary>
    private static Image MipmappedImage(string file)
    {
        var image = Raylib.LoadImage(file);
        if (image.Data is null)
        {
            return image;
        }

        Raylib.ImageFormat(ref image, Rgba);
        var levels = 1 + BitOperations.Log2((uint)Math.Max(image.Width, image.Height));
        var size = 0L;
        for (var (level, width, height) = (0, image.Width, image.Height); level < levels; level++, (width, height) = Half(width, height))
        {
            size += (long)width * height * BytesPerPixel;
        }

        var chain = (byte*)Raylib.MemAlloc((uint)size);
        var first = image.Width * image.Height * BytesPerPixel;
        Buffer.MemoryCopy(image.Data, chain, size, first);
        var source = chain;
        for (var (level, width, height) = (1, image.Width, image.Height); level < levels; level++)
        {
            var (smallWidth, smallHeight) = Half(width, height);
            var target = source + (long)width * height * BytesPerPixel;
            Shrink(source, width, height, target, smallWidth, smallHeight);
            source = target;
            (width, height) = (smallWidth, smallHeight);
        }

        Raylib.MemFree(image.Data);
        image.Data = chain;
        image.Mipmaps = levels;
        return image;
    }

    private static (int Width, int Height) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static void Shrink(byte* source, int width, int height, byte* target, int smallWidth, int smallHeight)
    {
        const int Rounding = 2;
        const int Shift = 2;
        for (var y = 0; y < smallHeight; y++)
        {
            var top = source + (long)Math.Min(2 * y, height - 1) * width * BytesPerPixel;
            var bottom = source + (long)Math.Min(2 * y + 1, height - 1) * width * BytesPerPixel;
            for (var x = 0; x < smallWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1) * BytesPerPixel;
                var right = Math.Min(2 * x + 1, width - 1) * BytesPerPixel;
                for (var channel = 0; channel < BytesPerPixel; channel++)
                {
                    var sum = top[left + channel] + top[right + channel] + bottom[left + channel] + bottom[right + channel];
                    *target++ = (byte)((sum + Rounding) >> Shift);
                }
            }
        }
    }
}
