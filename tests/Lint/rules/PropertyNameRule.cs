using System.Text.RegularExpressions;
using Velkaris.Game.Data;
using Velkaris.Game.Screens;

namespace Velkaris.Lint;

/// <summary>
/// The names of ships' and devices' properties (the titles of modification effects, and the figures that no effect
/// changes) keep one meaning across languages: two that read alike in one language read alike in all, so that no
/// language gives one property two names, or two properties one name, where another keeps them apart.
/// </summary>
public sealed partial class PropertyNameRule : ILintRule
{
    private const string FigurePrefix = "figure.";

    public IEnumerable<string> Check()
    {
        var shown = Localisation.Language;
        var languages = Localisation.KnownLanguages.Order(StringComparer.Ordinal).ToList();
        var names = languages.ToDictionary(language => language, NamesIn);
        Localisation.Language = shown;

        var english = names[Localisation.English];
        var properties = english.Keys.Order(StringComparer.Ordinal).ToList();
        return
            from first in properties
            from second in properties
            where string.CompareOrdinal(first, second) < 0
            let alike = languages.Where(language => Alike(names[language][first], names[language][second])).ToList()
            where alike.Count > 0 && alike.Count < languages.Count
            let apart = languages.First(language => !alike.Contains(language))
            select $"languages/{alike[0]}: {first} and {second} both read \"{names[alike[0]][first]}\", where {apart} has "
                + $"\"{names[apart][first]}\" and \"{names[apart][second]}\"";
    }

    /// <summary>Each property's name in a language, by the key that it goes by.</summary>
    private static Dictionary<string, string> NamesIn(string language)
    {
        Localisation.Language = language;
        var names = Localisation.TableOf(Localisation.English).Keys
            .Where(key => key.StartsWith(FigurePrefix, StringComparison.Ordinal))
            .ToDictionary(key => key, Localisation.Get);

        // Both effects of a pair name one property.
        foreach (var effect in Enum.GetValues<EffectType>().Where(effect => effect == EquipPropsInfo.PairOf(effect)))
        {
            names[$"effect {effect}"] = WarehouseHelper.EffectTypeToPropString(effect);
        }

        return names;
    }

    // A unit after the name, as in "Cooldown (s)", leaves it the same name.
    private static bool Alike(string first, string second) =>
        string.Equals(Unit().Replace(first, "").Trim(), Unit().Replace(second, "").Trim(), StringComparison.OrdinalIgnoreCase);

    [GeneratedRegex(@"\s*[(（][^()（）]{1,3}[)）]\s*$")]
    private static partial Regex Unit();
}
