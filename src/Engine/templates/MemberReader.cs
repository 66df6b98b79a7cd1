/*
 * Turns the attributes and child elements of a component's element into values for its designer
 * members. Fill finds each member by name, has ReadText or ReadElement convert the content to the
 * member's type, and writes the result with Set. For nested data ReadElement calls Fill again. A
 * fault is thrown as a FormatException and caught by the Try around each attribute or child, so
 * the others are still set. References are looked up in the tree as it stands, so the tree must be
 * complete before Fill runs.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Velkaris.Engine;

/// <summary>Sets the designer members of a component, or of plain data inside it, from its element.</summary>
internal sealed partial class MemberReader(TemplateReader.Scope scope, Node node)
{
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    public object Fill(object owner, XElement element)
    {
        foreach (var attribute in element.Attributes())
        {
            scope.File.Try(attribute, () =>
            {
                // A parameter left empty leaves the member as it was.
                var member = MemberOf(owner, attribute.Name);
                var text = scope.File.Text(attribute);
                // A string is the exception, since empty text is a value for it.
                if (text.Length > 0 || member.Type == typeof(string))
                {
                    member.Set(owner, ReadText(text, member.Type));
                }
            });
        }

        foreach (var child in element.Elements())
        {
            scope.File.Try(child, () =>
            {
                var member = MemberOf(owner, child.Name);
                // The present value goes in so that nested data keeps what the element doesn't
                // mention. Setting it again matters for a struct, because only a boxed copy of it
                // was filled.
                member.Set(owner, ReadElement(child, member.Type, member.Read(owner)));
            });
        }

        return owner;
    }

    private static DesignerMember MemberOf(object owner, XName name) =>
        DesignerMember.Find(owner.GetType(), name.LocalName)
        ?? throw new FormatException($"but {owner.GetType().Name} has no public or [Designer] member \"{name}\" that templates can set");

    /// <summary>
    /// "door/hinge:Door.Open(slow)" gives path door/hinge, class Door, operation Open and argument
    /// slow. The path can't hold a parenthesis, so a colon inside the argument isn't mistaken for
    /// the end of a path.
    /// </summary>
    [GeneratedRegex(@"^(?:(?<path>[^:(]*):)?(?:(?<class>[\w.]+)\.)?(?<operation>\w+)(?:\((?<argument>.*)\))?$")]
    private static partial Regex BindingPattern();

    private object? ReadElement(XElement element, Type type, object? current)
    {
        if (!element.HasElements && !element.HasAttributes && element.Value.Trim() is { Length: > 0 } text)
        {
            return ReadText(text, type);
        }

        if (DesignerMember.ElementOf(type) is { } itemType)
        {
            // Items start from null, so the new list replaces the old one instead of merging with
            // it.
            return ValueParser.MakeList(type, [.. element.Elements().Select(item => ReadElement(item, itemType, null))]);
        }

        return type switch
        {
            _ when type == typeof(string) => "",
            _ when type == typeof(Material) => MaterialReader.Read(scope.File, element),
            _ when type == typeof(AnimationSet) => AnimationReader.Read(scope.File, element),
            _ when type.IsValueType || type.IsDefined(typeof(DesignerAttribute), inherit: true) =>
                Fill(current ?? Activator.CreateInstance(type, nonPublic: true)!, element),
            _ => throw new FormatException($"{element.Name} must be given as text"),
        };
    }

    private object? ReadText(string text, Type type)
    {
        if (DesignerMember.ElementOf(type) is { } itemType)
        {
            // Items that can hold commas themselves are parted by semicolons: for a struct of two
            // numbers, "1,2;3,4" is two items and "1,2" is one. A semicolon in the text does the
            // same for other types, so the strings "a,b;c" become "a,b" and "c".
            var hasOwnCommas = itemType == typeof(Binding) || itemType is { IsValueType: true, IsPrimitive: false, IsEnum: false };
            var items = text.Split(hasOwnCommas || text.Contains(';') ? ';' : ',', Tidy);
            return ValueParser.MakeList(type, Array.ConvertAll(items, item => ReadText(item, itemType)));
        }

        // The word "none" clears a reference, but for a string it is ordinary text.
        return type switch
        {
            { IsValueType: false } when text == "none" && type != typeof(string) => null,
            _ when type == typeof(Binding) => ReadBinding(text),
            _ when type == typeof(Node) => FindNode(text),
            _ when DesignerMember.IsSceneReference(type) => FindComponent(text, type),
            _ when type.IsAssignableTo(typeof(Asset)) =>
                Resources.Load(type, text) ?? throw new FormatException($"but there is no such {type.Name}"),
            _ => ValueParser.Parse(text, type),
        };
    }

    /// <summary>
    /// "#door/hinge" seeks door in this use of the file, then outward through the files that used
    /// it, and follows hinge from there.
    /// </summary>
    private Node FindNode(string path) => path switch
    {
        ['@', .. var template] => Resources.Load<Node>(template),
        ['#', .. var named] when named.Split('/', 2) is var steps => scope.FindByName(steps[0])?.Find(steps.ElementAtOrDefault(1)),
        ['/', .. var fromRoot] => node.Root.Find(fromRoot),
        _ => node.Find(path),
    } ?? throw new FormatException($"but there is no object \"{path}\"");

    private Component FindComponent(string reference, Type type)
    {
        var halves = reference.Split(':', 2);
        // "door:Hinge" asks for a Hinge, which must still fit the member's class; without a colon,
        // that class itself is sought.
        var wanted = halves.Length == 2 ? ComponentTypes.Named(halves[1]) : type;
        return FindNode(halves[0]).Get(wanted) is { } found && type.IsInstanceOfType(found)
            ? found
            : throw new FormatException($"but \"{halves[0]}\" has no {wanted.Name}");
    }

    /// <summary>Without a path, the nearest component on this object or above it that has the operation.</summary>
    private Binding ReadBinding(string text)
    {
        var groups = BindingPattern().Match(text) is { Success: true } match
            ? match.Groups
            : throw new FormatException("expected path:Class.Method");
        var operation = groups["operation"].Value;
        var type = groups["class"].Success ? ComponentTypes.Named(groups["class"].Value) : typeof(Component);
        var holder = groups["path"].Success ? FindNode(groups["path"].Value) : node;
        // A given path ends the loop after one object, so the search doesn't climb from there.
        for (; holder is not null; holder = groups["path"].Success ? null : holder.Parent)
        {
            foreach (var component in holder.Components)
            {
                if (type.IsInstanceOfType(component) && Operations.Find(component.GetType(), operation, false) is not null)
                {
                    // "Open()" counts as having no argument, which leaves room for the sender when
                    // the binding is invoked.
                    var argument = groups["argument"] is { Length: > 0 } given ? given.Value : null;
                    return new Binding { Target = component, Operation = operation, Argument = argument };
                }
            }
        }

        throw new FormatException($"but no component there has an operation \"{operation}\"");
    }
}
