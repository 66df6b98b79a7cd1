using System.Runtime.InteropServices;

namespace Velkaris.Desktop;

/// <summary>
/// Counts left clicks that begin and end between two polls, as a touchpad's taps do. The window library only reports
/// whether the button is down, so these are read from the X server's raw events, on a connection of our own.
/// </summary>
internal sealed unsafe partial class ShortClicks : IDisposable
{
    private const string XInput = "libXi.so.6";
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int LeftButton = 1;

    private readonly nint _display;

    private ShortClicks(nint display) => _display = display;

    /// <summary>Null where there is no X server with XInput 2.</summary>
    public static ShortClicks? Watch()
    {
        if (!NativeLibrary.TryLoad(XInput, out _) || X11.Connect() is not { } display)
        {
            return null;
        }

        var (major, minor) = (2, 2);
        if (XIQueryVersion(display, ref major, ref minor) != 0)
        {
            X11.Disconnect(display);
            return null;
        }

        var bits = (1 << RawButtonPress) | (1 << RawButtonRelease);
        var mask = new EventMask(AllMasterDevices, sizeof(int), (nint)(&bits));
        _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        return new ShortClicks(display);
    }

    /// <summary>The whole clicks since the last call.</summary>
    public int Take()
    {
        var (clicks, isDown) = (0, false);
        while (XPending(_display) > 0)
        {
            Cookie cookie;
            _ = XNextEvent(_display, &cookie);
            if (XGetEventData(_display, &cookie) == 0)
            {
                continue;
            }

            if (cookie.Data->Button == LeftButton)
            {
                clicks += isDown && cookie.Kind == RawButtonRelease ? 1 : 0;
                isDown = cookie.Kind == RawButtonPress;
            }

            XFreeEventData(_display, &cookie);
        }

        return clicks;
    }

    public void Dispose() => X11.Disconnect(_display);

    [LibraryImport(X11.Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11.Library)]
    private static partial int XPending(nint display);

    [LibraryImport(X11.Library)]
    private static partial int XNextEvent(nint display, Cookie* next);

    [LibraryImport(X11.Library)]
    private static partial int XGetEventData(nint display, Cookie* cookie);

    [LibraryImport(X11.Library)]
    private static partial void XFreeEventData(nint display, Cookie* cookie);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);

    private readonly record struct EventMask(int Device, int Length, nint Bits);

    /// <summary>The fields that we read of an XEvent, as laid out on 64-bit systems.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct Cookie
    {
        [FieldOffset(36)]
        public int Kind;

        [FieldOffset(48)]
        public RawEvent* Data;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)]
        public int Button;
    }
}
