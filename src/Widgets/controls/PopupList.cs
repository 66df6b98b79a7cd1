namespace Velkaris.Widgets;

/// <summary>Shows the chosen one of several texts and, when clicked, a list to choose another from.</summary>
public sealed class PopupList : Control
{
    public List<string> Items = [];

    /// <summary>Whether the items are text keys.</summary>
    public bool Localised;
    public Label? Label;

    /// <summary>Shown while the list is open. A click on it, outside the rows, closes it.</summary>
    public Node? Popup;
    public Grid? Rows;
    public Node? RowTemplate;
    public Binding? OnChange;

    [Transient]
    public Callbacks Changed { get; } = new();

    /// <summary>The chosen item. Writing it raises no event.</summary>
    public string Value { get; set; } = "";

    public void AddItem(string item) => Items.Add(item);

    public void Clear()
    {
        Items.Clear();
        Value = "";
    }

    public void Close() => Popup?.Active = false;

    protected internal override void HandleClick()
    {
        if (Popup is null || Rows is null || RowTemplate is null || Items.Count == 0)
        {
            return;
        }

        Rows.Clear();
        foreach (var item in Items)
        {
            var row = Rows.Add(RowTemplate);
            row.Name = item;
            row.GetInChildren<Label>()?.Text = Shown(item);
            EventListener.Get(row).Click = _ => Choose(item);
        }

        Rows.Node.Get<Widget>()?.Height = Rows.CellHeight * Items.Count;
        Popup.Active = true;
    }

    protected override void OnDisable() => Close();

    protected override void OnLateUpdate() => Label?.Text = Shown(Value);

    private string Shown(string item) => Localised && item != "" ? Localisation.Get(item) : item;

    private void Choose(string item)
    {
        Close();
        if (item != Value)
        {
            Value = item;
            OnChange?.Invoke(Node);
            Changed.Invoke();
        }
    }
}
