/*
 * Edits Value from the keyboard while the pointer's focus is on this object. OnUpdate applies the
 * frame's typing, then raises Changed, then handles Enter; OnLateUpdate copies the result to the
 * label, placeholder and caret. Setting Value from code raises no callback and shows at the next
 * late update.
 */
using System.Text;

namespace Velkaris.Widgets;

/// <summary>A line that the player types into after clicking it. Enter submits it.</summary>
public sealed class TextInput : Control
{
    private const float BlinkSeconds = 1;
    private const char PasswordDot = '•';

    public Label? Label;

    /// <summary>Shown while the line is empty.</summary>
    public Node? Placeholder;
    public Widget? Caret;
    public bool Password;

    /// <summary>The most characters that can be typed; 0 sets no limit.</summary>
    public int CharacterLimit;
    public Binding? OnSubmit;

    /// <summary>
    /// Null at first, so that even an empty Value overwrites the label's text once.
    /// </summary>
    private string? _shown;

    public string Value { get; set; } = "";

    [Transient]
    public Callbacks Changed { get; } = new();

    [Transient]
    public Callbacks Submitted { get; } = new();

    public bool IsFocused => EventCamera.Pointer.Focused == Node;

    public void Focus() => EventCamera.Pointer.Focused = Node;

    protected override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        var before = Value;
        if (Input.KeyDown(Key.Backspace) && Value != "")
        {
            // A surrogate pair must go as a whole: "a😀" has length 3 and becomes "a".
            Value = Value[..^(char.IsLowSurrogate(Value[^1]) ? 2 : 1)];
        }

        foreach (var rune in Input.Text.EnumerateRunes())
        {
            // The limit counts UTF-16 units: at 4 of 5, an emoji is refused but a later letter
            // still fits.
            if (!Rune.IsControl(rune) && (CharacterLimit == 0 || Value.Length + rune.Utf16SequenceLength <= CharacterLimit))
            {
                Value += rune;
            }
        }

        if (Value != before)
        {
            Changed.Invoke();
        }

        if (Input.KeyDown(Key.Enter))
        {
            // Focus is dropped first, so that a handler can take it back with Focus().
            EventCamera.Pointer.Focused = null;
            OnSubmit?.Invoke(Node);
            Submitted.Invoke();
        }
    }

    protected override void OnLateUpdate()
    {
        Placeholder?.Active = Value == "" && !IsFocused;
        if (Label is null)
        {
            return;
        }

        if (_shown != Value)
        {
            (_shown, Label.Markup, Label.Text) = (Value, false, Password ? new string(PasswordDot, Value.Length) : Value);
        }

        Caret?.Node.Active = IsFocused && Time.UnscaledNow % BlinkSeconds < BlinkSeconds / 2;
        Caret?.Node.Position = Label.Node.TransformPoint(new Vector3(Label.Box.Min.X + Label.PrintedSize.X + 1, Label.Box.Centre.Y, 0));
    }
}
