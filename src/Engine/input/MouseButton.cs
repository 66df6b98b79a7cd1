/*
 * Tells apart the two buttons whose state Mouse keeps.
 */
namespace Velkaris.Engine;

public enum MouseButton
{
    Left,
    Right,
}
