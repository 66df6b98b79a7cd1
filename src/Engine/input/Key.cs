namespace Velkaris.Engine;

/// <summary>The keys that the game can ask about. Typed characters arrive as <see cref="Input.Text"/>.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    LeftControl,
    LeftShift,
    Keypad0,
    Keypad1,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
