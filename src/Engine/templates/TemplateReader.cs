using System.Xml.Linq;

namespace Velkaris.Engine;

/// <summary>
/// Builds the dormant tree of a template or scene file. Every fault is logged with file and line, and the rest is
/// still built; but a file that can't be parsed, or that uses one that can't, gives nothing, since a tree without the
/// parts that a used template brings would be built half. The format is described in docs/templates.md.
/// </summary>
internal sealed class TemplateReader
{
    private static readonly string[] NodeAttributes = ["name", "use", "layer", "tag", "active", "position", "rotation", "scale"];

    private readonly Stack<string> _openFiles = [];
    private readonly HashSet<Node> _withOwnLayer = [];

    // Fields are set last, when everything that they can refer to exists.
    private readonly List<Action> _assignments = [];

    private bool _isMissingUsedTemplate;

    public static Node? Read(string path)
    {
        var reader = new TemplateReader();
        var root = Node.Dormant(Path.GetFileNameWithoutExtension(path), null);
        if (!reader.Include(path, root, [], null) || reader._isMissingUsedTemplate)
        {
            return null;
        }

        foreach (var node in root.SelfAndDescendants().Where(node => !reader._withOwnLayer.Contains(node)))
        {
            node.Layer = node.Parent?.Layer ?? Layers.Default;
        }

        reader._assignments.ForEach(assign => assign());
        return root;
    }

    private static void FillParameters(ContentFile file, IEnumerable<Argument> arguments, ContentFile? caller)
    {
        var unused = arguments.ToDictionary(argument => argument.Attribute.Name.LocalName);
        foreach (var parameter in file.Root.Elements("Param"))
        {
            var name = file.Read(parameter, "name", "");
            file.SetParameter(name, unused.Remove(name, out var argument) ? argument.Value : file.Read(parameter, "default", ""));
        }

        foreach (var argument in unused.Values)
        {
            caller?.Report(argument.Attribute, $"{file.Name} has no parameter \"{argument.Attribute.Name}\"");
        }
    }

    private bool Include(string path, Node node, IEnumerable<Argument> arguments, Scope? caller)
    {
        if (ContentFile.Open(path) is not { } file)
        {
            return false;
        }

        FillParameters(file, arguments, caller?.File);
        _openFiles.Push(path);
        Apply(file.Root, node, new Scope(file, node, caller));
        _openFiles.Pop();
        return true;
    }

    private void Apply(XElement element, Node node, Scope scope)
    {
        var file = scope.File;
        ApplyBase(element, node, scope);
        ApplyAttributes(element, node, file);
        if (element == file.Root)
        {
            node.Name = file.Read(element, "name", node.Name);
        }

        // Only what came from the used template can be overridden; within one file, a repeat is a second one.
        var inheritedChildren = node.Children.ToList();
        var inheritedComponents = node.Components.ToList();
        foreach (var child in element.Elements().Where(child => child.Name != "Param"))
        {
            file.Try(child, () =>
            {
                if (child.Name == "Node")
                {
                    ApplyChild(child, node, inheritedChildren, scope);
                }
                else
                {
                    ApplyComponent(child, node, inheritedComponents, scope);
                }
            });
        }
    }

    private void ApplyBase(XElement element, Node node, Scope scope)
    {
        var file = scope.File;
        var arguments = element.Attributes()
            .Where(attribute => !NodeAttributes.Contains(attribute.Name.LocalName))
            .Select(attribute => new Argument(attribute, file.Text(attribute)))
            .ToList();
        if (element.Attribute("use") is not { } use || file.Text(use) is not { Length: > 0 } used)
        {
            arguments.ForEach(argument => file.Report(argument.Attribute, $"a Node has no attribute \"{argument.Attribute.Name}\""));
        }
        else if (Resources.FindFile<Node>(used) is not { } path)
        {
            // Without the template the copy would be a husk, so it counts as a content file that is lost.
            file.Report(use, $"there is no template \"{used}\"");
            Resources.ReportDamaged($"resources/{used}.xml", "it is missing");
            _isMissingUsedTemplate = true;
        }
        else if (_openFiles.Contains(path))
        {
            file.Report(use, $"template \"{used}\" uses itself");
        }
        else if (!Include(path, node, arguments, scope))
        {
            _isMissingUsedTemplate = true;
        }
    }

    private void ApplyAttributes(XElement element, Node node, ContentFile file)
    {
        node.Tag = file.Read(element, "tag", node.Tag);
        node.Active = file.Read(element, "active", node.Active);
        node.LocalPosition = file.Read(element, "position", node.LocalPosition);
        node.LocalRotation = file.Read(element, "rotation", node.LocalRotation);
        node.LocalScale = file.Read(element, "scale", node.LocalScale);
        if (file.Read(element, "layer", "") is { Length: > 0 } layer)
        {
            node.Layer = Layers.Named(layer);
            _withOwnLayer.Add(node);
        }
    }

    private void ApplyChild(XElement element, Node parent, List<Node> inherited, Scope scope)
    {
        var name = scope.File.Read(element, "name", "");
        var child = name.Contains('/')
            ? parent.Find(name) ?? throw new FormatException($"there is no \"{name}\" to override")
            : inherited.Find(candidate => candidate.Name == name) ?? Node.Dormant("Node", parent);
        Apply(element, child, scope);
        if (name.Length > 0)
        {
            child.Name = name[(name.LastIndexOf('/') + 1)..];
        }
    }

    private void ApplyComponent(XElement element, Node node, List<Component> inherited, Scope scope)
    {
        var type = ComponentTypes.Named(element.Name.LocalName);
        var component = inherited.Find(type.IsInstanceOfType);
        if (component is not null)
        {
            inherited.Remove(component);
        }

        component ??= type.IsAbstract ? throw new FormatException($"{type.Name} is abstract") : node.Add(type);
        _assignments.Add(() => new MemberReader(scope, node).Fill(component, element));
    }

    /// <summary>An attribute of a using element that fills a parameter of the used template, with the user's parameters put in.</summary>
    private sealed record Argument(XAttribute Attribute, string Value);

    /// <summary>One use of one file: the object that its root became, and the file that used it.</summary>
    internal sealed record Scope(ContentFile File, Node Root, Scope? Caller)
    {
        public Node? FindByName(string name) => (Root.Name == name ? Root : Root.FindDescendant(name)) ?? Caller?.FindByName(name);
    }
}
