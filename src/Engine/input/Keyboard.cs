/*
 * Gathers presses, releases and text as they arrive, then publishes them in BeginFrame for the
 * queries to read until the next one. Releases and text all go out at once, while presses may wait
 * in their queue.
 */
namespace Velkaris.Engine;

/// <summary>Collects key events between frames. Two presses of one key reach the game in two frames.</summary>
public sealed class Keyboard
{
    private readonly Queue<Key> _presses = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _wentDown = [];
    private readonly List<Key> _releases = [];
    private readonly List<Key> _wentUp = [];
    private string _typed = "";

    internal string Text { get; private set; } = "";

    public void Press(Key key)
    {
        _presses.Enqueue(key);
        _held.Add(key);
    }

    public void Release(Key key)
    {
        if (_held.Remove(key))
        {
            _releases.Add(key);
        }
    }

    public void Type(string text) => _typed += text;

    internal bool WentDown(Key key) => _wentDown.Contains(key);

    internal bool WentUp(Key key) => _wentUp.Contains(key);

    /// <summary>
    /// A key pressed and released between two frames has left _held already, yet still counts as
    /// held for the frame that reports its press.
    /// </summary>
    internal bool IsHeld(Key key) => _held.Contains(key) || WentDown(key);

    internal void BeginFrame()
    {
        _wentUp.Clear();
        _wentUp.AddRange(_releases);
        _releases.Clear();
        _wentDown.Clear();
        // Stops at a repeated key, leaving it and all behind it queued: A, B, A gives A and B now,
        // A next frame.
        while (_presses.TryPeek(out var key) && _wentDown.Add(key))
        {
            _presses.Dequeue();
        }

        (Text, _typed) = (_typed, "");
    }
}
