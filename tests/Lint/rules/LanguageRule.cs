using System.Globalization;
using System.Text.RegularExpressions;

namespace Velkaris.Lint;

/// <summary>
/// Every language has a text for each English key, no key that English lacks, and the same placeholders in each; and it
/// gives the enemies names of its own, unless the English name is a word of that language too.
/// </summary>
public sealed partial class LanguageRule : ILintRule
{
    private static readonly HashSet<(string Language, string Name)> SharedNames = [("German", "Leviathan")];

    public IEnumerable<string> Check()
    {
        var english = Localisation.TableOf(Localisation.English);
        return
            from language in Localisation.KnownLanguages.Order(StringComparer.Ordinal)
            where language != Localisation.English
            let table = Localisation.TableOf(language)
            from problem in Compare(english, table).Concat(UntranslatedNames(language, english, table))
            select $"languages/{language}: {problem}";
    }

    private static IEnumerable<string> Compare(IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> other)
    {
        foreach (var (key, text) in english.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (!other.TryGetValue(key, out var translated))
            {
                yield return $"there is no text \"{key}\"";
            }
            else if (Placeholders(text) != Placeholders(translated))
            {
                yield return $"\"{key}\" has the placeholders {Placeholders(translated)}, where English has {Placeholders(text)}";
            }
        }

        foreach (var key in other.Keys.Where(key => !english.ContainsKey(key)).Order(StringComparer.Ordinal))
        {
            yield return $"\"{key}\" is not an English key";
        }
    }

    private static IEnumerable<string> UntranslatedNames(
        string language, IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> other) =>
        from pair in english.OrderBy(pair => pair.Key, StringComparer.Ordinal)
        where pair.Key.StartsWith("foe.", StringComparison.Ordinal) && pair.Key.Count(c => c == '.') == 1
        where other.GetValueOrDefault(pair.Key) == pair.Value && !SharedNames.Contains((language, pair.Value))
        select $"\"{pair.Key}\" is still the English name \"{pair.Value}\"";

    // The argument numbers, each once, in order: a translation may move or repeat a placeholder, but not drop or add one.
    private static string Placeholders(string text)
    {
        var numbers = Placeholder().Matches(text).Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
            .Distinct().Order().Select(number => $"{{{number}}}");
        return string.Join(" ", numbers.DefaultIfEmpty("none"));
    }

    [GeneratedRegex(@"(?<!\{)\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();
}
