using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using Velkaris.Desktop;

namespace Velkaris.Driver;

/// <summary>
/// One window of another program on the X server, read and typed into on a connection of our own. Nothing here goes
/// through what the display's windows share: a key pressed through the server's keyboard goes to whichever window has
/// the focus when it arrives, and the games on the same display take the focus as they open, so a key sent that way
/// can be let go in another window and stay held down, repeating, for every window that opens after it.
/// </summary>
internal sealed unsafe partial class XWindow : IDisposable
{
    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const long KeyPressMask = 1 << 0;
    private const long KeyReleaseMask = 1 << 1;
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    private static int _errors;

    private readonly nint _display;
    private readonly nint _window;

    public XWindow(string window)
    {
        _window = (nint)ulong.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
        _display = X11.Connect() ?? throw new ScenarioFailureException("there is no X server to reach the window on");
    }

    public void Dispose() => X11.Disconnect(_display);

    /// <summary>Presses and lets go of a key in the window, whichever window has the focus.</summary>
    public void Type(KeySym key)
    {
        var code = XKeysymToKeycode(_display, (nint)key);
        var sent = Guarded(() => Send(KeyPress, KeyPressMask, code) && Send(KeyRelease, KeyReleaseMask, code));
        if (!sent)
        {
            throw new ScenarioFailureException($"the key {key} could not be sent to the window {_window}");
        }
    }

    /// <summary>What the whole window shows on the screen now; null once it is gone.</summary>
    public SKBitmap? Capture()
    {
        nint taken = 0;
        _ = Guarded(() =>
        {
            uint width, height, border, depth;
            int x, y;
            nint root;
            return XGetGeometry(_display, _window, &root, &x, &y, &width, &height, &border, &depth) != 0 &&
                (taken = XGetImage(_display, _window, 0, 0, width, height, AllPlanes, ZPixmap)) != 0;
        });
        if (taken == 0)
        {
            return null;
        }

        var image = (XImage*)taken;
        try
        {
            if (image->BitsPerPixel != 32 || image->RedMask != 0xFF0000 || image->GreenMask != 0xFF00 || image->BlueMask != 0xFF)
            {
                throw new ScenarioFailureException($"the display's pixels are {image->Depth} bits deep, not in 8-bit red, green and blue");
            }

            var bitmap = new SKBitmap(new SKImageInfo(image->Width, image->Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
            for (var y = 0; y < image->Height; y++)
            {
                var row = new Span<uint>(image->Data + (y * image->BytesPerLine), image->Width);
                var into = new Span<uint>((byte*)bitmap.GetPixels() + (y * bitmap.RowBytes), image->Width);
                for (var x = 0; x < row.Length; x++)
                {
                    into[x] = row[x] | 0xFF000000;
                }
            }

            return bitmap;
        }
        finally
        {
            _ = XDestroyImage(image);
        }
    }

    private bool Send(int type, long mask, byte code)
    {
        var key = new KeyEvent
        {
            Type = type,
            Display = _display,
            Window = _window,
            Root = XDefaultRootWindow(_display),
            Keycode = code,
            SameScreen = 1,
        };
        return XSendEvent(_display, _window, 0, (nint)mask, &key) != 0;
    }

    /// <summary>
    /// Runs the requests with the errors that a window gone meanwhile would cause kept from Xlib's own handler, which
    /// ends the process. False where the server refused any of them.
    /// </summary>
    private bool Guarded(Func<bool> requests)
    {
        var before = XSetErrorHandler(&OnError);
        try
        {
            _errors = 0;
            var done = requests();
            _ = XSync(_display, 0);
            return done && _errors == 0;
        }
        finally
        {
            XSetErrorHandler((delegate* unmanaged[Cdecl]<nint, nint, int>)before);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        _errors++;
        return 0;
    }

    public enum KeySym
    {
        Escape = 0xFF1B,
    }

    /// <summary>The fields of an XKeyEvent, as laid out on 64-bit systems, in the size of an XEvent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct KeyEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(24)]
        public nint Display;

        [FieldOffset(32)]
        public nint Window;

        [FieldOffset(40)]
        public nint Root;

        [FieldOffset(84)]
        public uint Keycode;

        [FieldOffset(88)]
        public int SameScreen;
    }

    /// <summary>The fields that we read of an XImage, as laid out on 64-bit systems.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct XImage
    {
        [FieldOffset(0)]
        public int Width;

        [FieldOffset(4)]
        public int Height;

        [FieldOffset(16)]
        public byte* Data;

        [FieldOffset(40)]
        public int Depth;

        [FieldOffset(44)]
        public int BytesPerLine;

        [FieldOffset(48)]
        public int BitsPerPixel;

        [FieldOffset(56)]
        public ulong RedMask;

        [FieldOffset(64)]
        public ulong GreenMask;

        [FieldOffset(72)]
        public ulong BlueMask;
    }

    [LibraryImport(X11.Library)]
    private static partial byte XKeysymToKeycode(nint display, nint keysym);

    [LibraryImport(X11.Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11.Library)]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, KeyEvent* sent);

    [LibraryImport(X11.Library)]
    private static partial nint XGetImage(nint display, nint window, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(X11.Library)]
    private static partial int XGetGeometry(
        nint display, nint drawable, nint* root, int* x, int* y, uint* width, uint* height, uint* border, uint* depth);

    [LibraryImport(X11.Library)]
    private static partial int XDestroyImage(XImage* image);

    [LibraryImport(X11.Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11.Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);
}
