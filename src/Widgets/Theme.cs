/*
 * Holds the colours as fields and, in one table, under the names that text uses for them. TryParse
 * reads hex digits first and turns to the table only when that fails, and RegisterNames copies the
 * table into Colour.Names as the module is initialised. A new colour needs a table entry as well
 * as a field, or text cannot name it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Velkaris.Widgets;

/// <summary>The interface's palette. Templates and text markup use these colours by their lower-case names.</summary>
public static class Theme
{
    public static readonly Colour Space = Colour.FromRgb(0x060A14);
    public static readonly Colour Glass = Colour.FromRgb(0x0E1A2C);
    public static readonly Colour Edge = Colour.FromRgb(0x2B4A6B);
    public static readonly Colour Text = Colour.FromRgb(0xDCE8F5);
    public static readonly Colour Quiet = Colour.FromRgb(0x8AA0B8);
    public static readonly Colour Ours = Colour.FromRgb(0x3FD0FF);
    public static readonly Colour Danger = Colour.FromRgb(0xFF5A47);
    public static readonly Colour Good = Colour.FromRgb(0x6BE39A);
    public static readonly Colour Gold = Colour.FromRgb(0xFFB63D);

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, so a field
    /// declared later would be stored here as default. Keys match by exact case, so "Gold" is not
    /// found.
    /// </summary>
    private static readonly Dictionary<string, Colour> Palette = new()
    {
        ["space"] = Space,
        ["glass"] = Glass,
        ["edge"] = Edge,
        ["text"] = Text,
        ["quiet"] = Quiet,
        ["ours"] = Ours,
        ["danger"] = Danger,
        ["good"] = Good,
        ["gold"] = Gold,
    };

    /// <summary>Reads a palette name, RRGGBB or RRGGBBAA.</summary>
    internal static bool TryParse(ReadOnlySpan<char> text, out Colour colour) =>
        Colour.TryParseHex(text, out colour) || Palette.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out colour);

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The names must be known before the first template with a widget is read.")]
    internal static void RegisterNames()
    {
        foreach (var (name, colour) in Palette)
        {
            // The indexer replaces an entry of the same name, where Add would throw.
            Colour.Names[name] = colour;
        }
    }
}
