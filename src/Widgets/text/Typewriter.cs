/*
 * Reveals a label's text over unscaled time: each update turns the running total into a visible
 * count, and reaching the label's length ends the run through Finish.
 */
namespace Velkaris.Widgets;

/// <summary>Shows the text of the object's label letter by letter.</summary>
public sealed class Typewriter : Behaviour
{
    public float CharactersPerSecond = 60;
    public Binding? OnFinished;

    /// <summary>
    /// Keeps the fraction between frames: at 60 a second, a 0.01 s frame adds only 0.6 of a
    /// character.
    /// </summary>
    private float _typed;

    [Transient]
    public Callbacks Finished { get; } = new();

    [Transient]
    public bool IsTyping { get; private set; }

    public void Restart()
    {
        (_typed, IsTyping) = (0, true);
        Node.Get<Label>()?.VisibleCharacters = 0;
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Finish()
    {
        if (IsTyping)
        {
            // Cleared before the callbacks run, so one that calls Restart leaves typing on.
            IsTyping = false;
            Node.Get<Label>()?.VisibleCharacters = int.MaxValue;
            OnFinished?.Invoke();
            Finished.Invoke();
        }
    }

    protected override void OnCreate() => Restart();

    protected override void OnUpdate()
    {
        if (!IsTyping || Node.Get<Label>() is not { } label)
        {
            return;
        }

        _typed += Time.UnscaledDelta * CharactersPerSecond;
        label.VisibleCharacters = (int)_typed;
        if (_typed >= label.CharacterCount)
        {
            Finish();
        }
    }
}
