namespace Velkaris.Widgets;

/// <summary>A switch that a click flips. Of the toggles that share a group, at most one is on.</summary>
public sealed class Toggle : Control
{
    private static readonly List<Toggle> Shown = [];

    /// <summary>0 for a toggle that stands alone.</summary>
    public int Group;

    /// <summary>Lets a click switch off the one toggle of its group that is on.</summary>
    public bool CanBeNone;

    /// <summary>Shown while the toggle is on.</summary>
    public Node? Mark;
    public Binding? OnChange;

    private bool _value;

    [Transient]
    public Callbacks Changed { get; } = new();

    [Designer]
    public bool Value
    {
        get => _value;
        set
        {
            if (_value == value)
            {
                return;
            }

            _value = value;
            if (Shown.Contains(this))
            {
                Apply();
                OnChange?.Invoke(Node);
                Changed.Invoke();
            }
        }
    }

    /// <summary>The shown toggle of a group that is on, if any.</summary>
    public static Toggle? ActiveIn(int group) => Shown.Find(toggle => toggle.Group == group && toggle.Value);

    protected internal override void HandleClick() => Value = !Value || (Group != 0 && !CanBeNone);

    protected override void OnEnable()
    {
        Shown.Add(this);
        Apply();
    }

    protected override void OnDisable() => Shown.Remove(this);

    private void Apply()
    {
        Mark?.Active = Value;
        if (Value && Group != 0)
        {
            Shown.FindAll(other => other != this && other.Group == Group).ForEach(other => other.Value = false);
        }
    }
}
