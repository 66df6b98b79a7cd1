using System.Globalization;

namespace Velkaris.Widgets;

/// <summary>The texts of the current language by key. A key that it lacks reads as English, then as itself.</summary>
public static class Localisation
{
    public const string English = "English";

    private const string Folder = "languages";

    private static readonly Dictionary<string, Dictionary<string, string>> Tables = [];
    private static string? _language;

    /// <summary>Raised with each key that was asked for and that not even English has.</summary>
    public static event Action<string>? Missed;

    /// <summary>Names the language to use while none has been chosen.</summary>
    public static Func<string> DefaultLanguageSource { get; set; } = () => English;

    public static string DefaultLanguage => DefaultLanguageSource();

    /// <summary>
    /// The languages that the game comes with, whose folder is there unless it was lost. Any other language is one that
    /// the game never had, and reads as English without a word.
    /// </summary>
    public static IReadOnlyCollection<string> ShippedLanguages { get; set; } = [English];

    /// <summary>The name of a folder below "languages".</summary>
    public static string Language
    {
        get => _language ??= DefaultLanguage;
        set => _language = value;
    }

    public static string[] KnownLanguages => [.. Resources.List<TextAsset>(Folder).Select(path => path.Split('/')[1]).Distinct()];

    /// <summary>Forgets the chosen language, so that the next use asks for the default again.</summary>
    public static void Reset() => _language = null;

    public static bool Has(string key) => Find(key) is not null;

    public static string Get(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return "";
        }

        if (Find(key) is { } text)
        {
            return text;
        }

        Missed?.Invoke(key);
        return key;
    }

    /// <summary>For a text that may or may not be a key, such as a name that the player can change.</summary>
    public static string GetOrKeep(string? text) => text is null ? "" : Find(text) ?? text;

    public static string Format(string key, params object?[] values) => string.Format(CultureInfo.InvariantCulture, Get(key), values);

    /// <summary>All texts of one language, without any fallback.</summary>
    public static IReadOnlyDictionary<string, string> TableOf(string language)
    {
        if (!Tables.TryGetValue(language, out var table))
        {
            Tables[language] = table = [];
            foreach (var file in Resources.LoadAll<TextAsset>($"{Folder}/{language}"))
            {
                Read(file, language, table);
            }

            ReportLostFiles(language);
        }

        return table;
    }

    /// <summary>
    /// Every language that the game has comes with a file of each name that any language has, so a name that this one
    /// lacks is a file lost, whose texts would read as English without a word. A shipped language without any file has
    /// lost its whole folder.
    /// </summary>
    private static void ReportLostFiles(string language)
    {
        var paths = Resources.List<TextAsset>(Folder);
        var own = paths.Where(path => path.Split('/')[1] == language).Select(Path.GetFileName).ToHashSet();
        if (own.Count == 0)
        {
            if (ShippedLanguages.Contains(language))
            {
                Resources.ReportDamaged($"resources/{Folder}/{language}", "it is missing");
            }

            return;
        }

        foreach (var name in paths.Select(Path.GetFileName).Distinct().Order(StringComparer.Ordinal).Where(name => !own.Contains(name)))
        {
            Resources.ReportDamaged($"resources/{Folder}/{language}/{name}.txt", "it is missing");
        }
    }

    /// <summary>Bytes that are no UTF-8 text read as the replacement character.</summary>
    private static bool IsNoise(string line) => line.Any(letter => letter == '\uFFFD' || (char.IsControl(letter) && letter != '\t'));

    private static string? Find(string key) => TableOf(Language).GetValueOrDefault(key) ?? TableOf(English).GetValueOrDefault(key);

    private static string PathOf(TextAsset file, string language) => $"resources/{Folder}/{language}/{file.Name}.txt";

    private static void Read(TextAsset file, string language, Dictionary<string, string> table)
    {
        // Every language file ends its last line, so one that doesn't has been cut short.
        if (file.Text is { Length: > 0 } whole && whole[^1] != '\n')
        {
            Resources.ReportDamaged(PathOf(file, language), "it is cut short");
        }

        foreach (var (index, line) in file.Text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is "" or ['#', ..])
            {
                continue;
            }

            // The lines that can be read still count; the keys of the others read as English.
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var written] || IsNoise(line))
            {
                Resources.ReportDamaged(PathOf(file, language), "expected \"key = text\"", index + 1);
                continue;
            }

            var text = written.Replace("\\n", "\n");
            if (!table.TryAdd(key, text) && table[key] != text)
            {
                Log.Error($"{Folder}/{language}/{file.Name}.txt:{index + 1}: \"{key}\" already has another text");
            }
        }
    }
}
