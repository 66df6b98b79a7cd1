/*
 * Turns parsed XML elements into plain recipes in two passes. The first, Declare, collects the
 * top-level definitions and named values, so a definition may be used ahead of the place where it
 * stands. The second walks the other elements with the private Expand, which replaces shorthand by
 * its result and copies the rest, while Fill works out braces from the values in the current
 * Scope. Those values are immutable, so what is bound for one subtree does not reach its siblings.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Velkaris.Forge;

/// <summary>
/// Spells out the shorthand of recipe files. <c>Let</c> names values, <c>Define</c> makes a new element whose attributes
/// are its parameters (its <c>Inner</c> stands for the caller's children), <c>Each</c> repeats, <c>If</c> keeps its children
/// when its test is neither empty nor 0 or less, <c>Pick</c> keeps those of one <c>Case</c>, and braces in an attribute hold
/// a name or a sum.
/// </summary>
internal sealed partial class Expander
{
    private const int DeepestNesting = 64;

    private readonly Dictionary<string, XElement> _definitions = [];
    private ImmutableDictionary<string, string> _globals = ImmutableDictionary<string, string>.Empty;

    /// <summary>Expands the top-level elements of all files, which share their definitions and named values.</summary>
    public static List<Recipe> Expand(IReadOnlyList<XElement> elements)
    {
        var expander = new Expander();
        foreach (var element in elements)
        {
            expander.Declare(element);
        }

        var scope = new Scope(expander._globals, null, null, 0);
        return [.. expander.Expand(elements.Where(element => element.Name.LocalName is not ("Define" or "Let")), scope)
            .Select(element => new Recipe(element))];
    }

    private void Declare(XElement element)
    {
        var recipe = new Recipe(element);
        if (recipe.Kind == "Let")
        {
            // Grows in the order of the elements, so a Let sees just the values of those before
            // it.
            _globals = Bind(_globals, element, _globals);
        }
        else if (recipe.Kind == "Define" && !_definitions.TryAdd(recipe.Text("as"), element))
        {
            throw recipe.Error($"{recipe.Text("as")} is defined twice");
        }
    }

    /// <summary>
    /// Inner takes up the caller's scope again, so an Inner among the caller's children means the
    /// caller's own call. The caller's values win where names clash, and the rest of the
    /// definition's stay visible. Outside a call, Inner is handled like any other name.
    /// </summary>
    private IEnumerable<XElement> Expand(IEnumerable<XElement> elements, Scope scope) =>
        elements.SelectMany(element => element.Name.LocalName switch
        {
            "Let" => Expand(element.Elements(), scope with { Values = Bind(scope.Values, element, scope.Values) }),
            "Each" => Repeat(element, scope),
            "If" => Holds(Fill(new Recipe(element).Text("test"), element, scope.Values)) ? Expand(element.Elements(), scope) : [],
            "Pick" => Pick(element, scope),
            "Inner" when scope.Call is { } call => Expand(
                call.Elements(), scope.Caller! with { Values = scope.Values.SetItems(scope.Caller.Values) }),
            var name when _definitions.TryGetValue(name, out var definition) => Call(definition, element, scope),
            _ => [Copy(element, scope)],
        });

    /// <summary>
    /// Gets the filled test: 0.5 and "no" hold, while 0, -1 and an empty text do not.
    /// </summary>
    private static bool Holds(string test) =>
        double.TryParse(test, CultureInfo.InvariantCulture, out var number) ? number > 0 : test.Length > 0;

    private IEnumerable<XElement> Pick(XElement element, Scope scope)
    {
        var pick = new Recipe(element);
        var wanted = Fill(pick.Text("of"), element, scope.Values);
        // The option's "is" is compared as written, with its braces unfilled, and the first match
        // wins.
        var match = pick.Children.FirstOrDefault(option => option.Text("is") == wanted) ?? throw pick.Error($"no case is \"{wanted}\"");
        return Expand(match.Element.Elements(), scope);
    }

    private XElement Copy(XElement element, Scope scope)
    {
        var copy = new XElement(
            element.Name,
            element.Attributes().Select(attribute => new XAttribute(attribute.Name, Fill(attribute.Value, element, scope.Values))),
            Expand(element.Elements(), scope));
        // A new element has no annotation, and without this one an error in the copy would name
        // just its kind.
        copy.AddAnnotation(new Recipe(element).Source);
        return copy;
    }

    // Every attribute lists one name's values, divided by "|" or else by spaces; the lists advance together.
    private IEnumerable<XElement> Repeat(XElement element, Scope scope)
    {
        var lists = element.Attributes().ToDictionary(
            attribute => attribute.Name.LocalName, attribute => Items(Fill(attribute.Value, element, scope.Values)));
        // The pattern wants exactly one distinct length, so lists of 2 and 3 items fail, and so
        // does an Each without attributes. Lists that are all empty repeat nothing.
        if (lists.Values.Select(list => list.Length).Distinct().ToList() is not [var count])
        {
            throw new Recipe(element).Error("Each needs lists of one length");
        }

        return Enumerable.Range(0, count).SelectMany(index => Expand(element.Elements(), scope with
        {
            Values = scope.Values.SetItems(lists.Select(list => KeyValuePair.Create(list.Key, list.Value[index]))),
        }));
    }

    private static string[] Items(string list)
    {
        // 1..3 gives 1, 2 and 3, while 3..1 gives nothing, as the count is held at 0.
        if (list.Split("..") is [var from, var to] && int.TryParse(from, out var first) && int.TryParse(to, out var last))
        {
            return [.. Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(n => n.ToString(CultureInfo.InvariantCulture))];
        }

        // Empty items count between bars, so a||b has three, while a run of spaces divides only
        // once.
        return list.Contains('|')
            ? list.Split('|', StringSplitOptions.TrimEntries)
            : list.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    private IEnumerable<XElement> Call(XElement definition, XElement call, Scope scope)
    {
        // Depth grows by one with each nested call, so a definition that calls itself ends in an
        // error instead of a stack overflow.
        if (scope.Depth > DeepestNesting)
        {
            throw new Recipe(call).Error($"{call.Name} uses itself");
        }

        if (call.Attributes().FirstOrDefault(attribute => definition.Attribute(attribute.Name) is null) is { } unknown)
        {
            throw new Recipe(call).Error($"{call.Name} has no parameter \"{unknown.Name}\"");
        }

        // The caller's values overwrite the definition's defaults. Both are filled from the scope
        // of the call, so a default does not see the definition's other parameters.
        var values = Bind(Bind(scope.Values, definition, scope.Values), call, scope.Values);
        return Expand(definition.Elements(), new Scope(values, call, scope, scope.Depth + 1));
    }

    /// <summary>
    /// Attributes are filled from the visible values and not from each other, so their order within
    /// one element doesn't matter.
    /// </summary>
    private static ImmutableDictionary<string, string> Bind(
        ImmutableDictionary<string, string> values, XElement element, ImmutableDictionary<string, string> visible) =>
        values.SetItems(element.Attributes().Select(a => KeyValuePair.Create(a.Name.LocalName, Fill(a.Value, element, visible))));

    private static string Fill(string text, XElement element, ImmutableDictionary<string, string> values)
    {
        return !text.Contains('{') ? text : Braces().Replace(text, match =>
        {
            var inner = match.Groups[1].Value;
            try
            {
                // A name on its own gives its text unchanged, so it may hold words or be empty.
                // Anything else is a sum, rounded to five places, as 1/3 to 0.33333.
                return values.GetValueOrDefault(inner)
                    ?? Arithmetic.Evaluate(inner, LookUp).ToString("0.#####", CultureInfo.InvariantCulture);
            }
            catch (FormatException)
            {
                throw new Recipe(element).Error($"can't work out {match.Value}");
            }
        });

        string LookUp(string name) => values.GetValueOrDefault(name) ?? throw new Recipe(element).Error($"\"{name}\" has no value");
    }

    [GeneratedRegex("{([^}]*)}")]
    private static partial Regex Braces();

    private sealed record Scope(ImmutableDictionary<string, string> Values, XElement? Call, Scope? Caller, int Depth);
}
