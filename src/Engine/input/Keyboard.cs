namespace Velkaris.Engine;

/// <summary>Collects key events between frames. Two presses of one key reach the game in two frames.</summary>
public sealed class Keyboard
{
    private readonly Queue<Key> _presses = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _wentDown = [];
    private string _typed = "";

    internal string Text { get; private set; } = "";

    public void Press(Key key)
    {
        _presses.Enqueue(key);
        _held.Add(key);
    }

    public void Release(Key key) => _held.Remove(key);

    public void Type(string text) => _typed += text;

    internal bool WentDown(Key key) => _wentDown.Contains(key);

    internal bool IsHeld(Key key) => _held.Contains(key) || WentDown(key);

    internal void BeginFrame()
    {
        _wentDown.Clear();
        while (_presses.TryPeek(out var key) && _wentDown.Add(key))
        {
            _presses.Dequeue();
        }

        (Text, _typed) = (_typed, "");
    }
}
