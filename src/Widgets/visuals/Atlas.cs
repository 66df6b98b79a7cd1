using System.Globalization;

namespace Velkaris.Widgets;

/// <summary>The interface's named sprites, all on one texture.</summary>
public static class Atlas
{
    /// <summary>Texture pixels to one interface pixel.</summary>
    public const float Density = 2;

    private const string Path = "ui/atlas";

    private static Dictionary<string, AtlasSprite>? _sprites;

    public static Texture? Texture => field ??= Resources.Load<Texture>(Path);

    public static IEnumerable<string> Names => Sprites.Keys;

    private static Dictionary<string, AtlasSprite> Sprites => _sprites ??= Read(Resources.Load<TextAsset>(Path)?.Text ?? "");

    public static AtlasSprite? Find(string name) => Sprites.GetValueOrDefault(name);

    private static Dictionary<string, AtlasSprite> Read(string index)
    {
        var sprites = new Dictionary<string, AtlasSprite>();
        foreach (var line in index.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = line.Split(' ');
            var n = Array.ConvertAll(words[1..], word => float.Parse(word, CultureInfo.InvariantCulture));
            sprites[words[0]] = new AtlasSprite(new(n[0], n[1]), new(n[2], n[3]), new(n[4], n[7]), new(n[6], n[5]));
        }

        return sprites;
    }
}
