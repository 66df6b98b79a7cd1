namespace Velkaris.Engine;

/// <summary>This frame's touches and keys. The host feeds <see cref="Mouse"/> and <see cref="Keyboard"/> between frames.</summary>
public static class Input
{
    private static readonly List<Touch> Current = [];

    public static Mouse Mouse { get; private set; } = new();

    public static Keyboard Keyboard { get; private set; } = new();

    public static ListView<Touch> Touches => new(Current);

    public static Vector2 MousePosition => Mouse.Position;

    /// <summary>This frame's notches, positive away from the player, if <see cref="WheelClaim"/> took them.</summary>
    public static float Wheel => Mouse.ClaimedWheel;

    /// <summary>Says whether something scrolls at a screen point. Elsewhere the wheel pinches.</summary>
    public static Func<Vector2, bool>? WheelClaim { get; set; }

    /// <summary>The characters typed since the last frame.</summary>
    public static string Text => Keyboard.Text;

    public static bool KeyDown(Key key) => Keyboard.WentDown(key);

    public static bool KeyUp(Key key) => Keyboard.WentUp(key);

    public static bool KeyHeld(Key key) => Keyboard.IsHeld(key);

    internal static void BeginFrame()
    {
        Current.Clear();
        Mouse.MakeTouches(Current);
        Keyboard.BeginFrame();
    }

    internal static void Reset()
    {
        Current.Clear();
        (Mouse, Keyboard) = (new(), new());
    }
}
