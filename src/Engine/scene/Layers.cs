/*
 * Numbers layer names by their position in one shared list that only grows, so a number once given
 * stays valid and can serve as a bit position in an int mask.
 */
namespace Velkaris.Engine;

/// <summary>The table of up to 32 named layers. A name gets its number on first use.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int All = ~0;

    private static readonly List<string> Names = ["Default"];

    public static int Named(string name)
    {
        if (Names.IndexOf(name) is >= 0 and var layer)
        {
            return layer;
        }

        if (Names.Count == Count)
        {
            throw new InvalidOperationException($"There is no room for layer \"{name}\".");
        }

        Names.Add(name);
        return Names.Count - 1;
    }

    public static string NameOf(int layer) => layer >= 0 && layer < Names.Count ? Names[layer] : "";

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            // An unknown name takes a new slot here, or throws once all 32 are taken. Layers 0 and
            // 2 give 1 | 4 = 5.
            mask |= 1 << Named(name);
        }

        return mask;
    }
}
