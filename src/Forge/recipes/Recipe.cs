/*
 * Wraps one XML element and reads its attributes as text, numbers, vectors and colours. The typed
 * readers go through Text, which decides between value, fallback and error, and then through Parse
 * or ParseColour; what they can't read becomes a RecipeException that starts with the element's
 * place. A wrapper holds nothing but its element, so another can be made at will, but two wrappers
 * of one element are not equal as dictionary keys.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Velkaris.Forge;

/// <summary>An element of a recipe file, with typed attributes whose mistakes are reported by file and line.</summary>
internal sealed class Recipe(XElement element)
{
    private static readonly char[] Separators = [',', ' '];

    public XElement Element => element;

    public string Kind => element.Name.LocalName;

    public string Name => Text("name");

    /// <summary>File and line.</summary>
    public string Source => element.Annotation<string>() ?? Kind;

    public IEnumerable<Recipe> Children => element.Elements().Select(child => new Recipe(child));

    public IEnumerable<Recipe> All(string kind) => Children.Where(child => child.Kind == kind);

    /// <summary>An empty attribute counts as absent, so that a definition can pass on an optional value.</summary>
    public bool Has(string name) => element.Attribute(name) is { Value.Length: > 0 };

    /// <summary>
    /// The fallback is returned as it stands, even when empty. Without one, an absent or empty
    /// attribute is an error.
    /// </summary>
    public string Text(string name, string? fallback = null) =>
        Has(name) ? element.Attribute(name)!.Value : fallback ?? throw Error($"{Kind} needs \"{name}\"");

    /// <summary>
    /// Only the exact text "true" sets a flag; "True" and "1" do not.
    /// </summary>
    public bool Flag(string name) => Text(name, "false") == "true";

    public float Number(string name, float? fallback = null) => !Has(name) && fallback is { } value ? value : Parse(Text(name));

    /// <summary>
    /// Rounds, so 2.6 gives 3 where a bare cast would give 2.
    /// </summary>
    public int Whole(string name, int? fallback = null) => (int)Round(Number(name, fallback));

    public float[] Numbers(string name, string? fallback = null) => ParseAll(Text(name, fallback));

    /// <summary>Rows of numbers divided by semicolons.</summary>
    public float[][] Rows(string name) =>
        [.. Text(name).Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(ParseAll)];

    public Vector2 Pair(string name, string? fallback = null) => new(Spread(name, 2, fallback));

    public Vector3 Triple(string name, string? fallback = null) => new(Spread(name, 3, fallback));

    public Vector4 Quad(string name, string? fallback = null) => new(Spread(name, 4, fallback));

    public Vector4 Colour(string name, string? fallback = null) => ParseColour(Text(name, fallback));

    public Vector3 Rgb(string name, string? fallback = null) => Colour(name, fallback).AsVector3();

    /// <summary>"RRGGBB" or "RRGGBBAA", optionally followed by "/" and an opacity.</summary>
    public Vector4 ParseColour(string text)
    {
        var parts = text.Trim().Split('/');
        // Six digits get full opacity, so that both forms are read as eight.
        var digits = parts[0].Length == 6 ? parts[0] + "FF" : parts[0];
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var packed))
        {
            throw Error($"\"{text}\" is not a colour");
        }

        // Each cast keeps the low byte of its shift, so FF8000 gives 1, 0.502, 0 and 1. With
        // "/0.5" after it, the last becomes 0.5.
        var colour = new Vector4((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed) / byte.MaxValue;
        return parts.Length > 1 ? colour with { W = colour.W * Parse(parts[1]) } : colour;
    }

    public float Parse(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var value)
        ? value
        : throw Error($"\"{text}\" is not a number");

    public RecipeException Error(string message) => new($"{Source}: {message}");

    public RecipeException Unexpected() => Error($"unexpected element {Kind}");

    /// <summary>
    /// RecipeJobs builds a job's Inputs from this, so it must cover the attributes and the
    /// children. The element's place is not in it, so moving a recipe within its file does not bake
    /// it again.
    /// </summary>
    public override string ToString() => element.ToString(SaveOptions.DisableFormatting);

    private float[] ParseAll(string text) => [.. text.Split(Separators, StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    // One number stands for all of them.
    private float[] Spread(string name, int count, string? fallback) => Numbers(name, fallback) switch
    {
        [var only] => [.. Enumerable.Repeat(only, count)],
        var numbers when numbers.Length == count => numbers,
        _ => throw Error($"\"{name}\" needs 1 or {count} numbers"),
    };
}
