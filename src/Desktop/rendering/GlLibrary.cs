using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velkaris.Desktop;

/// <summary>The OpenGL calls that the window library leaves out, taken from the system's own OpenGL library.</summary>
internal static unsafe class GlLibrary
{
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;
    private const uint ColourBufferBit = 0x4000;

    private static readonly delegate* unmanaged<uint, void> ClearFunction = (delegate* unmanaged<uint, void>)Find("glClear");
    private static readonly delegate* unmanaged<void> FlushFunction = (delegate* unmanaged<void>)Find("glFlush");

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

    private static nint Find(string function)
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, function, out var address) ? address : 0;
    }
}
