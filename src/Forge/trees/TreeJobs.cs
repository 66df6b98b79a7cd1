/*
 * Turns each XML file of behaviour trees into a job whose action, Bake, writes one binary file per
 * Tree element. ReadNode builds a node by reflection and calls itself for the children, while
 * ReadValue converts the attributes. Both report mistakes as a FormatException that starts with
 * the line number, and Bake puts the file name in front.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Velkaris.Game.Battle.Trees;

namespace Velkaris.Forge;

/// <summary>Bakes the behaviour trees of content/ai into the files that the game reads. docs/content.md has the format.</summary>
internal static class TreeJobs
{
    /// <summary>
    /// The module's id changes when the game is compiled from different code, so the text given to
    /// a Job changes with the node classes as well as with the file.
    /// </summary>
    private static readonly string GameVersion = typeof(AINode).Module.ModuleVersionId.ToString();

    public static IEnumerable<Job> From(string folder) =>
        from file in ContentJobs.FilesIn(folder, "*.xml")
        select new Job(file, GameVersion + File.ReadAllText(file), output => Bake(file, output));

    /// <exception cref="FormatException">The message starts with the line that is wrong.</exception>
    public static AINode ReadNode(XElement element)
    {
        var type = TreeFormat.NodeClasses.FirstOrDefault(candidate => candidate.Name == element.Name.LocalName)
            ?? throw Error(element, $"there is no node \"{element.Name}\"");
        var node = (AINode)Activator.CreateInstance(type)!;
        if (node is CompositeNode composite)
        {
            // A rule holds for the whole battle unless it says otherwise.
            composite.count = -1;
        }

        // Attributes come after the default above, so that a "count" in the file replaces the -1.
        // Names must match a public field exactly, case included.
        foreach (var attribute in element.Attributes())
        {
            var field = type.GetField(attribute.Name.LocalName) ?? throw Error(attribute, $"{type.Name} has no \"{attribute.Name}\"");
            field.SetValue(node, ReadValue(attribute, attribute.Value, field.FieldType));
        }

        foreach (var list in element.Elements())
        {
            Action<AINode> add = list.Name.LocalName switch
            {
                "If" => node.AddCondition,
                "Do" => node.AddAction,
                _ => throw Error(list, $"expected If or Do, not {list.Name}"),
            };
            list.Elements().Select(ReadNode).ToList().ForEach(add);
        }

        return node;
    }

    private static void Bake(string file, Output output)
    {
        try
        {
            // Without SetLineInfo the elements carry no line numbers for Error to report.
            foreach (var tree in XElement.Load(file, LoadOptions.SetLineInfo).Elements("Tree"))
            {
                var root = tree.Elements().ToArray() is [var only] ? ReadNode(only) : throw Error(tree, "a Tree has exactly one root node");
                var id = int.TryParse(tree.Attribute("id")?.Value, out var number) ? number : throw Error(tree, "a Tree needs a whole number as its id");
                output.Write($"streaming/ai/{id}.bin", TreeFormat.Files.ToBytes(root));
            }
        }
        catch (FormatException error)
        {
            // No space after the colon, because the message already begins with the line:
            // "file.xml:12: reason".
            throw new RecipeException($"{file}:{error.Message}");
        }
        catch (XmlException error)
        {
            throw new RecipeException($"{file}:{error.LineNumber}: {error.Message}");
        }
    }

    private static object ReadValue(XAttribute where, string text, Type type)
    {
        if (type.GetElementType() is { } itemType)
        {
            // Each item goes through this method again with the element type, so "1, 2" for an
            // int[] field becomes two ints.
            var items = text.Split(',', StringSplitOptions.TrimEntries).Select(item => ReadValue(where, item, itemType)).ToArray();
            // The items are boxed in an object[], which an int[] field would not accept, hence the
            // copy into an array of the exact type.
            var array = Array.CreateInstance(itemType, items.Length);
            items.CopyTo(array, 0);
            return array;
        }

        try
        {
            // The invariant culture makes "0.5" read the same on every machine.
            return type.IsEnum ? Enum.Parse(type, text) : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidCastException or OverflowException)
        {
            throw Error(where, $"{where.Name} is \"{text}\", expected {(type.IsEnum ? string.Join(" or ", Enum.GetNames(type)) : type.Name)}");
        }
    }

    private static FormatException Error(IXmlLineInfo where, string reason) => new($"{where.LineNumber}: {reason}");
}
