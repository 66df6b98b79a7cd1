using System.Globalization;

namespace Velkaris.Widgets;

/// <summary>The interface's named sprites, all on one texture.</summary>
public static class Atlas
{
    /// <summary>Texture pixels to one interface pixel.</summary>
    public const float Density = 2;

    private const string Path = "ui/atlas";
    private const string IndexFile = $"resources/{Path}.txt";

    private static Dictionary<string, AtlasSprite>? _sprites;

    public static Texture? Texture => field ??= Resources.Load<Texture>(Path);

    public static IEnumerable<string> Names => Sprites.Keys;

    private static Dictionary<string, AtlasSprite> Sprites => _sprites ??= Read(Index());

    public static AtlasSprite? Find(string name) => Sprites.GetValueOrDefault(name);

    /// <summary>Every button and panel frame is drawn from here, so an index that is lost or empty is told.</summary>
    private static string Index()
    {
        var index = Resources.Load<TextAsset>(Path)?.Text;
        if (string.IsNullOrWhiteSpace(index))
        {
            Resources.ReportDamaged(IndexFile, index is null ? "it is missing" : "it is empty");
        }

        return index ?? "";
    }

    /// <summary>Each line is a name and eight numbers. A damaged index keeps the sprites of its sound lines.</summary>
    private static Dictionary<string, AtlasSprite> Read(string index)
    {
        const int Numbers = 8;
        var sprites = new Dictionary<string, AtlasSprite>();
        foreach (var (number, line) in index.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            var n = new float[Numbers];
            var isSound = words.Length == Numbers + 1
                && words[1..].Index().All(word => float.TryParse(word.Item, NumberStyles.Float, CultureInfo.InvariantCulture, out n[word.Index]));
            if (!isSound)
            {
                Resources.ReportDamaged(IndexFile, $"expected a name and {Numbers} numbers", number + 1);
                continue;
            }

            sprites[words[0]] = new AtlasSprite(new(n[0], n[1]), new(n[2], n[3]), new(n[4], n[7]), new(n[6], n[5]));
        }

        return sprites;
    }
}
