using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Velkaris.Forge;

/// <summary>All recipes of a folder, with their shorthand spelled out.</summary>
internal sealed class Cookbook(IReadOnlyList<Recipe> recipes)
{
    private readonly ConcurrentDictionary<Recipe, Lazy<Hull>> _hulls = [];

    public IReadOnlyList<Recipe> Recipes => recipes;

    /// <summary>A folder's own files come before those of its sub-folders, whose named values may build on theirs.</summary>
    public static Cookbook Load(string folder) => new(Expander.Expand(
    [
        .. ContentJobs.FilesIn(folder, "*.xml").OrderBy(file => file.Count(letter => letter == Path.DirectorySeparatorChar))
            .SelectMany(file => Parse(File.ReadAllText(file), file)),
    ]));

    /// <summary>The top-level elements of one file, each element marked with its place.</summary>
    public static IEnumerable<XElement> Parse(string text, string file)
    {
        try
        {
            var root = XElement.Parse(text, LoadOptions.SetLineInfo);
            foreach (var element in root.Descendants())
            {
                element.AddAnnotation($"{file}:{((IXmlLineInfo)element).LineNumber}");
            }

            return root.Elements();
        }
        catch (XmlException error)
        {
            throw new RecipeException($"{file}:{error.LineNumber}: {error.Message}");
        }
    }

    /// <summary>Built once, however many pictures show it.</summary>
    public Hull HullOf(Recipe ship) => _hulls.GetOrAdd(ship, recipe => new Lazy<Hull>(() => new Hull(recipe))).Value;

    /// <summary>The recipe that <paramref name="user"/> names in the attribute called after its kind, as in ship="...".</summary>
    public Recipe Find(string kind, Recipe user)
    {
        var name = user.Text(kind.ToLowerInvariant());
        return recipes.FirstOrDefault(recipe => recipe.Kind == kind && recipe.Name == name)
            ?? throw user.Error($"there is no {kind} named {name}");
    }
}
