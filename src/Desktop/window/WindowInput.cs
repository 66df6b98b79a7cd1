/*
 * Carries the window's state into the engine once per turn: first quitting and pausing, then the
 * mouse, then the keys. Poll must run before the frame is stepped, so that the step sees this
 * turn's input. Clicks and key presses too short to show in the polled down state are recovered
 * from ShortClicks and from raylib's queue of pressed keys.
 */
using Raylib_cs;
using MouseButton = Velkaris.Engine.MouseButton;
using NativeButton = Raylib_cs.MouseButton;

namespace Velkaris.Desktop;

/// <summary>Hands the window's mouse, keys and focus to the engine.</summary>
internal sealed class WindowInput(GameWindow window) : IDisposable
{
    /// <summary>
    /// Pairs by name, with "Keypad" shortened to "Kp"; an engine key without a raylib namesake
    /// makes Enum.Parse throw when this type is initialised.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Native)[] Keys =
        [.. Enum.GetValues<Key>().Select(key => (key, Enum.Parse<KeyboardKey>(key.ToString().Replace("Keypad", "Kp"))))];

    private readonly ShortClicks? _shortClicks = ShortClicks.Watch();
    private bool _wasLeftDown;
    private bool _hadFocus;

    public void Poll()
    {
        // Drained on every poll, even if the count is then dropped, so that clicks made while
        // paused do not turn up later.
        var shortClicks = _shortClicks?.Take() ?? 0;
        window.PollEvents();
        if (Raylib.WindowShouldClose())
        {
            App.Quit();
        }

        // Without a window manager the window never gains focus, which is not the same as losing it.
        _hadFocus |= Raylib.IsWindowFocused();
        App.SetPaused(Raylib.IsWindowMinimized() || (_hadFocus && !Raylib.IsWindowFocused()));
        // The raw events cover the whole screen, so short clicks count only with the pointer over
        // the window.
        PollMouse(Raylib.IsCursorOnScreen() && !App.IsPaused ? shortClicks : 0);
        PollKeys();
    }

    public void Dispose() => _shortClicks?.Dispose();

    private void PollMouse(int shortClicks)
    {
        var mouse = Input.Mouse;
        // Scales window units to render pixels: at 2560 pixels for a width of 1280, x 100 becomes
        // 200. Y is then flipped to rise from the bottom.
        var point = Raylib.GetMousePosition() * Screen.Width / Math.Max(Raylib.GetScreenWidth(), 1);
        mouse.MoveTo(point with { Y = Screen.Height - point.Y });
        mouse.TurnWheel(Raylib.GetMouseWheelMoveV().Y);
        mouse.SetButton(MouseButton.Right, Raylib.IsMouseButtonDown(NativeButton.Right));

        bool isLeftDown = Raylib.IsMouseButtonDown(NativeButton.Left);
        // If the left button was down at the last poll, the engine still holds it, and an extra
        // press and release would break up the hold.
        for (var i = 0; i < shortClicks && !_wasLeftDown; i++)
        {
            mouse.SetButton(MouseButton.Left, true);
            mouse.SetButton(MouseButton.Left, false);
        }

        if (isLeftDown != _wasLeftDown)
        {
            mouse.SetButton(MouseButton.Left, isLeftDown);
            _wasLeftDown = isLeftDown;
        }
    }

    private void PollKeys()
    {
        var isAltDown = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // The queue also has keys already let go; such a key is pressed here and released by the
        // loop below in the same poll.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            // Within a slow frame, Alt may have been let go again.
            isAltDown |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (pressed == KeyboardKey.Enter && isAltDown)
            {
                window.ToggleFullScreen();
            }
            else
            {
                Press(pressed == KeyboardKey.KpEnter ? KeyboardKey.Enter : pressed);
            }
        }

        foreach (var (key, native) in Keys)
        {
            if (!Raylib.IsKeyDown(native))
            {
                Input.Keyboard.Release(key);
            }
            else if (key is Key.Backspace or Key.Delete or Key.Left or Key.Right && Raylib.IsKeyPressedRepeat(native))
            {
                // The queue holds first presses only, so the repeats of a held key come from here.
                Input.Keyboard.Press(key);
            }
        }

        while (Raylib.GetCharPressed() is > 0 and var character)
        {
            Input.Keyboard.Type(char.ConvertFromUtf32(character));
        }
    }

    private static void Press(KeyboardKey pressed)
    {
        foreach (var (key, native) in Keys)
        {
            if (native == pressed)
            {
                Input.Keyboard.Press(key);
            }
        }
    }
}
