/*
 * Resets the X server's screen saver timer over a connection of its own, at most once per 20
 * seconds of real time however often Postpone is called.
 */
using System.Runtime.InteropServices;

namespace Velkaris.Desktop;

/// <summary>The X server's idle clock, which would blank the screen on a player who only watches a battle.</summary>
internal sealed partial class ScreenSaver : IDisposable
{
    private const float SecondsBetweenResets = 20;

    private readonly nint _display;
    private float _nextReset;

    private ScreenSaver(nint display) => _display = display;

    public static ScreenSaver? Find() => X11.Connect() is { } display ? new ScreenSaver(display) : null;

    public void Postpone()
    {
        if (Time.Real >= _nextReset)
        {
            _nextReset = Time.Real + SecondsBetweenResets;
            _ = XResetScreenSaver(_display);
            // Xlib buffers requests, and nothing else here sends them on, so without a flush the
            // reset could sit unsent.
            _ = XFlush(_display);
        }
    }

    public void Dispose() => X11.Disconnect(_display);

    [LibraryImport(X11.Library)]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport(X11.Library)]
    private static partial int XFlush(nint display);
}
