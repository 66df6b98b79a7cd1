/*
 * Displays one modification as an icon with two labels and switches it between lit and dark.
 * ResetInfo binds the modification and requests its icon; the container then sets IsSelect
 * according to the stored or pending choice.
 */
namespace Velkaris.Game.Screens;

/// <summary>One modification's cell, lit when it is its group's choice.</summary>
public sealed class ModificationItem : Behaviour
{
    private const string FallbackIcon = "UI_Icon_Talent";

    public Node? UI_Bg_Dark;
    public Picture? ui_icon;
    public Label? ui_name;

    /// <summary>The name as it is shown while the cell is dark.</summary>
    public Label? ui_dimName;
    public Toggle? ui_toggle;

    public Modification? Item { get; private set; }

    /// <summary>
    /// The state lives in the name label's active flag, not in a field, so a cell without that
    /// label reads as unselected even after being set.
    /// </summary>
    public bool IsSelect
    {
        get => ui_name is { Node.Active: true };
        set
        {
            UI_Bg_Dark?.Active = !value;
            ui_name?.Node.Active = value;
            ui_icon?.Colour = value ? Colour.White : Colour.Grey;
            (ui_toggle ??= Node.Get<Toggle>())?.Value = value;
        }
    }

    public void SetSelect(bool isSelect) => IsSelect = isSelect;

    public void ResetInfo(Modification modification)
    {
        Item = modification;
        Node.Name = modification.templeteId.ToText();
        ui_name?.Key = modification.Name;
        ui_dimName?.Key = modification.Name;
        // A modification without an icon name gets the fallback, looked up in the same way.
        var path = ResourceManager.FindIconPath(string.IsNullOrEmpty(modification.icon) ? FallbackIcon : modification.icon, ItemType.Skill);
        ResourceManager.instance.LoadPNG(path, icon =>
        {
            ui_icon?.Texture = icon;
            if (icon is null)
            {
                Util.LogWarning($"{path} not found!");
            }
        });
    }

    public IEnumerable<Wait> LoadIcon(string iconName)
    {
        // Lets the current frame finish before the icon is requested.
        yield return Wait.EndOfFrame;
        ResourceManager.instance.LoadIcon(iconName, icon => ui_icon?.Texture = icon);
    }
}
