namespace Velkaris.Engine;

/// <summary>The optional callbacks of a behaviour, each named after its method without the "On".</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Start = 1 << 0,
    FixedUpdate = 1 << 1,
    Update = 1 << 2,
    LateUpdate = 1 << 3,
    DebugPanel = 1 << 4,
    TriggerEnter = 1 << 5,
    TriggerExit = 1 << 6,
    WillDraw = 1 << 7,
    BecameVisible = 1 << 8,
    BecameInvisible = 1 << 9,
    Pause = 1 << 10,
    Quit = 1 << 11,
}
