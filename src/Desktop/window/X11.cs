using System.Runtime.InteropServices;

namespace Velkaris.Desktop;

/// <summary>Connections of our own to the X server, for what the window library does not offer.</summary>
internal static partial class X11
{
    public const string Library = "libX11.so.6";

    /// <summary>Null where there is no X server.</summary>
    public static nint? Connect() => OperatingSystem.IsLinux() && XOpenDisplay(0) is not 0 and var display ? display : null;

    public static void Disconnect(nint display) => _ = XCloseDisplay(display);

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
