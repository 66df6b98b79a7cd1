using System.Globalization;
using System.Text.RegularExpressions;

namespace Velkaris.Lint;

/// <summary>Every language has a text for each English key, no key that English lacks, and the same placeholders in each.</summary>
public sealed partial class LanguageRule : ILintRule
{
    public IEnumerable<string> Check()
    {
        var english = Localisation.TableOf(Localisation.English);
        return
            from language in Localisation.KnownLanguages.Order(StringComparer.Ordinal)
            where language != Localisation.English
            let table = Localisation.TableOf(language)
            from problem in Compare(english, table)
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
