namespace Velkaris.Widgets;

/// <summary>
/// A clickable widget. Its sprite takes the atlas's "_hover", "_pressed" and "_disabled" variants where there are any;
/// otherwise the button grows and shrinks a little.
/// </summary>
public sealed class Button : Control
{
    private const float HoverScale = 1.05f;
    private const float PressedScale = 0.95f;
    private const float DisabledAlpha = 0.45f;

    public Binding? OnClick;
    public bool Interactable = true;

    /// <summary>The text key, or text, that a click shows while the button is disabled.</summary>
    public string DisabledReason = "";
    public bool Silent;

    /// <summary>Whether a button without sprite variants answers the pointer by its size.</summary>
    public bool Grows = true;

    /// <summary>The sprite that shows the state; by default the object's own, or that of its child "UI_Bg".</summary>
    public Sprite? Target;

    private State _shown;
    private bool _isOver;
    private bool _isDown;
    private string _normalSprite = "";
    private string _shownSprite = "";
    private (Vector3 Scale, float Alpha)? _rest;
    private (Widget Widget, Colour Colour)[] _greyed = [];

    /// <summary>Raised with the reason when a disabled button that has one is clicked.</summary>
    public static event Action<string>? Refused;

    private enum State
    {
        Normal,
        Hover,
        Pressed,
        Disabled,
    }

    /// <summary>Runs after the handlers of any button that is not silent; the game hangs its click sound here.</summary>
    public static Callbacks AnyClicked { get; } = new();

    [Transient]
    public Callbacks Clicked { get; } = new();

    protected internal override void HandleHover(bool isOver) => _isOver = isOver;

    protected internal override void HandlePress(bool isDown) => _isDown = isDown;

    protected internal override void HandleClick()
    {
        if (Interactable)
        {
            OnClick?.Invoke(Node);
            Clicked.Invoke();
        }
        else if (DisabledReason != "")
        {
            Refused?.Invoke(Localisation.GetOrKeep(DisabledReason));
        }
    }

    protected override void OnDisable()
    {
        _isOver = _isDown = false;
        Show(State.Normal);
    }

    protected override void OnLateUpdate() =>
        Show(!Interactable ? State.Disabled : !_isOver ? State.Normal : _isDown ? State.Pressed : State.Hover);

    private void Show(State state)
    {
        if (state == _shown)
        {
            return;
        }

        _shown = state;
        Restore();
        if (state == State.Normal)
        {
            return;
        }

        Target ??= Node.Get<Sprite>() ?? Node.Find("UI_Bg")?.Get<Sprite>();
        var variant = $"{Target?.SpriteName}_{state.ToString().ToLowerInvariant()}";
        if (state == State.Pressed && Atlas.Find(variant) is null)
        {
            variant = $"{Target?.SpriteName}_hover";
        }

        if (Target is not null && Atlas.Find(variant) is not null)
        {
            (_normalSprite, _shownSprite, Target.SpriteName) = (Target.SpriteName, variant, variant);
            if (state == State.Disabled)
            {
                GreyContent();
            }
        }
        else if (Node.Get<Widget>() is { } widget && !IsTweening())
        {
            _rest = (Node.LocalScale, widget.Alpha);
            Node.LocalScale *= !Grows ? 1 : state switch { State.Hover => HoverScale, State.Pressed => PressedScale, _ => 1 };
            widget.Alpha *= state == State.Disabled ? DisabledAlpha : 1;
        }
    }

    /// <summary>A pose taken from the middle of a tween would be restored long after that has ended.</summary>
    private bool IsTweening() => Node.GetAll<Tweener>().Any(tweener => tweener.Enabled);

    private void GreyContent()
    {
        _greyed = [.. Node.GetAllInChildren<Widget>().Where(widget => widget != Target).Select(widget => (widget, widget.Colour))];
        foreach (var (widget, _) in _greyed)
        {
            widget.Colour = Theme.Quiet;
        }
    }

    /// <summary>Undoes the last look, except where code has set something else meanwhile.</summary>
    private void Restore()
    {
        if (Target is not null && Target.SpriteName == _shownSprite)
        {
            Target.SpriteName = _normalSprite;
        }

        foreach (var (widget, colour) in _greyed)
        {
            widget.Colour = widget.Colour == Theme.Quiet ? colour : widget.Colour;
        }

        if (_rest is { } rest)
        {
            Node.LocalScale = rest.Scale;
            Node.Get<Widget>()?.Alpha = rest.Alpha;
        }

        (_rest, _greyed, _normalSprite, _shownSprite) = (null, [], "", "");
    }
}
