using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velkaris.Desktop;

/// <summary>The OpenGL calls that the window library leaves out, taken from the system's own OpenGL library.</summary>
internal static unsafe class GlLibrary
{
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;
    private const uint ColourBufferBit = 0x4000;
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint Nearest = 0x2600;

    private static readonly delegate* unmanaged<uint, void> ClearFunction = (delegate* unmanaged<uint, void>)Find("glClear");
    private static readonly delegate* unmanaged<void> FlushFunction = (delegate* unmanaged<void>)Find("glFlush");
    private static readonly delegate* unmanaged<uint, uint, void> BindFramebufferFunction = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
    private static readonly delegate* unmanaged<uint, uint, void> BindTextureFunction = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFunction =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");

    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TextureImageFunction =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");

    /// <summary>Whether pictures can be copied to the screen without shading them.</summary>
    public static bool CanCopyToScreen => BindFramebufferFunction is not null && BlitFunction is not null && BindTextureFunction is not null && TextureImageFunction is not null;

    /// <summary>
    /// Clears depth, and colour where the colour mask lets it. Stencil is cleared with depth although nothing uses it:
    /// a software rasterizer keeps both in one word and would otherwise read back every pixel to spare the stencil bits.
    /// </summary>
    public static void ClearBuffers()
    {
        if (ClearFunction is null)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }

        ClearFunction(ColourBufferBit | DepthBufferBit | StencilBufferBit);
    }

    /// <summary>Hands the calls made so far to the driver, which starts on them without waiting for more.</summary>
    public static void Flush()
    {
        if (FlushFunction is not null)
        {
            FlushFunction();
        }
    }

    /// <summary>
    /// Gives a texture new, empty storage whose bytes lie in the order that a window's pixels do (blue first), so that
    /// a copy between the two can move whole rows instead of shading every pixel. Its framebuffer keeps it.
    /// </summary>
    public static void StoreInScreenOrder(uint texture, int width, int height)
    {
        // An unsized format lets the driver pick the layout of the data named here.
        BindTextureFunction(Texture2D, texture);
        TextureImageFunction(Texture2D, 0, (int)Rgba, width, height, 0, Bgra, UnsignedByte, null);
        BindTextureFunction(Texture2D, 0);
    }

    /// <summary>
    /// Copies a framebuffer's picture of the screen's size over the screen, turned upside down: a window's rows run
    /// from the top and a texture's from the bottom, so a picture drawn upside down lies in memory as the screen does.
    /// </summary>
    public static void CopyToScreen(uint framebuffer, int width, int height)
    {
        BindFramebufferFunction(ReadFramebuffer, framebuffer);
        BindFramebufferFunction(DrawFramebuffer, 0);
        BlitFunction(0, 0, width, height, 0, height, width, 0, ColourBufferBit, Nearest);
        BindFramebufferFunction(Framebuffer, 0);
    }

    private static nint Find(string function)
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, function, out var address) ? address : 0;
    }
}
