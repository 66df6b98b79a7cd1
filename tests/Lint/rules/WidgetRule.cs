/*
 * Gathers four kinds of fault from the components in the content: unknown sprites, unknown English
 * texts, bad or doubled widgets, and controls without a widget. The collection expression runs the
 * four queries at once, in that order, and empty sprite names and text keys pass as unset.
 */
namespace Velkaris.Lint;

/// <summary>Every sprite, text key and placement that a template names exists, and no object has two widgets.</summary>
public sealed class WidgetRule : ILintRule
{
    public IEnumerable<string> Check() =>
    [
        .. from found in Content.Components<Sprite>()
           where found.Component.SpriteName != "" && Atlas.Find(found.Component.SpriteName) is null
           select $"{found.Where}: the atlas has no sprite \"{found.Component.SpriteName}\"",
        .. from found in Content.Components<Component>()
           from key in KeysOf(found.Component)
           where key != "" && !Localisation.TableOf(Localisation.English).ContainsKey(key)
           select $"{found.Where}: there is no English text \"{key}\"",
        .. from found in Content.Components<Widget>()
           let fault = FaultOf(found.Component)
           where fault is not null
           select $"{found.Where}: {fault}",
        .. from found in Content.Components<Control>()
           where found.Component.Node.Get<Widget>() is null
           select $"{found.Where}: its {found.Component.GetType().Name} needs a widget on the same object",
    ];

    /// <summary>
    /// A popup list's items count as keys only when it is marked as localised; otherwise they are
    /// plain text.
    /// </summary>
    private static List<string> KeysOf(Component component) => component switch
    {
        Label label => [label.Key],
        Button button => [button.DisabledReason],
        PopupList { Localised: true } list => list.Items,
        _ => [],
    };

    /// <summary>
    /// Parsing is done only for its exception, whose message becomes the fault. With two widgets on
    /// one node, the one that the lookup does not return is reported.
    /// </summary>
    private static string? FaultOf(Widget widget)
    {
        try
        {
            Placement.Parse(widget.At);
            return widget.Node.Get<Widget>() == widget ? null : "an object can have only one widget";
        }
        catch (FormatException error)
        {
            return error.Message;
        }
    }
}
