namespace Velkaris.Widgets;

/// <summary>Shows a share from 0 to 1 as the fill of a sprite.</summary>
public class ProgressBar : Control
{
    /// <summary>By default the sprite of the child "Fill", or else the object's own.</summary>
    public Sprite? Foreground;
    public Binding? OnChange;

    private float _value;
    private bool _started;

    [Transient]
    public Callbacks Changed { get; } = new();

    [Designer]
    public float Value
    {
        get => _value;
        set
        {
            var clamped = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            if (clamped == _value)
            {
                return;
            }

            _value = clamped;
            if (_started)
            {
                Show();
                OnChange?.Invoke(Node);
                Changed.Invoke();
            }
        }
    }

    protected override bool TakesPointer => false;

    protected virtual void Show()
    {
        Foreground ??= Node.Find("Fill")?.Get<Sprite>() ?? Node.Get<Sprite>();
        Foreground?.FillAmount = Value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _started = true;
        Show();
    }
}
