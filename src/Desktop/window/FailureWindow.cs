using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Velkaris.Widgets;

namespace Velkaris.Desktop;

/// <summary>
/// Shows why the game cannot go on in a small window of its own, for a player who started it without a console, and
/// waits until they close it. Needs nothing from the game's content; where there is no display it shows nothing.
/// </summary>
internal static unsafe class FailureWindow
{
    private const string QuitKey = "quit.confirm";
    private const string BuiltInQuit = "Quit";
    private const string HeadingKey = "title.failed";
    private const string BuiltInHeading = "The game cannot start";
    private const int FrameRate = 30;

    private static int _exitCode;

    /// <summary>
    /// Returns when the player has closed the window, or at once where there is no display. Where the display cannot
    /// give the window a context after all, the program ends there with the exit code given.
    /// </summary>
    /// <param name="isStart">Whether the game stopped before it could start, which the window then says above the message.</param>
    public static void Show(string message, int exitCode, bool isStart = false)
    {
        try
        {
            // Once a window has opened there is a display, and asking the X server again right after the window
            // library let go of it is not to be trusted.
            if (!GameWindow.HasOpened && !HasDisplay())
            {
                return;
            }

            var panel = new FailurePanel(isStart ? Said(HeadingKey, BuiltInHeading) : null, message, Said(QuitKey, BuiltInQuit));
            _exitCode = exitCode;
            Raylib.SetTraceLogCallback(&OnNativeLog);
            if (Raylib.IsWindowReady())
            {
                Raylib.CloseWindow();
            }

            Raylib.InitWindow(FailurePanel.Width, panel.Height, "Velkaris");
            if (!Raylib.IsWindowReady())
            {
                return;
            }

            try
            {
                Raylib.ClearWindowState(ConfigFlags.ResizableWindow);
                Raylib.SetExitKey(KeyboardKey.Null);
                Raylib.SetTargetFPS(FrameRate);
                Wait(panel);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            Log.Warning($"The window that tells why the game stopped could not be opened: {exception.Message}");
        }
    }

    private static void Wait(FailurePanel panel)
    {
        var looks = Enum.GetValues<FailurePanel.Look>().Select(look => Upload(panel, look)).ToArray();
        try
        {
            using var shortClicks = ShortClicks.Watch();
            var pressedOnButton = false;

            // After a crash in play, Ctrl+C and a polite kill still only ask the game to quit.
            var wasQuitting = App.IsQuitRequested;
            while (!Raylib.WindowShouldClose() && !WasEndKeyPressed() && (wasQuitting || !App.IsQuitRequested))
            {
                var mouse = Raylib.GetMousePosition();
                var over = panel.Button.Contains((int)mouse.X, (int)mouse.Y);
                var clicked = shortClicks?.Take() > 0 || pressedOnButton && Raylib.IsMouseButtonReleased(Raylib_cs.MouseButton.Left);
                if (over && clicked)
                {
                    break;
                }

                pressedOnButton = over && (pressedOnButton || Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left)) &&
                    Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
                var look = !over ? FailurePanel.Look.Normal : pressedOnButton ? FailurePanel.Look.Pressed : FailurePanel.Look.Hover;
                Raylib.BeginDrawing();
                Raylib.DrawTexture(looks[(int)look], 0, 0, Color.White);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Array.ForEach(looks, Raylib.UnloadTexture);
        }
    }

    /// <summary>Reads every key pressed since the last frame, since a quick tap is down and up again between two.</summary>
    private static bool WasEndKeyPressed()
    {
        var pressed = false;
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var key)
        {
            pressed |= key is KeyboardKey.Escape or KeyboardKey.Enter or KeyboardKey.KpEnter;
        }

        return pressed;
    }

    private static Texture2D Upload(FailurePanel panel, FailurePanel.Look look)
    {
        using var bitmap = panel.Paint(look);
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return Raylib.LoadTextureFromImage(image);
    }

    /// <summary>In the language of the message where the texts can be read; else in English.</summary>
    private static string Said(string key, string builtIn)
    {
        try
        {
            return Localisation.Has(key) ? Localisation.Get(key) : builtIn;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return builtIn;
        }
    }

    private static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (X11.Connect() is not { } display)
        {
            return false;
        }

        X11.Disconnect(display);
        return true;
    }

    // The library would carry on without a context and crash, and no exception can pass through it. The player has
    // been told on the console already.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnNativeLog(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (GameWindow.RefusalOf(message) is { } refusal)
        {
            Log.Warning(refusal);
            Environment.Exit(_exitCode);
        }
    }
}
