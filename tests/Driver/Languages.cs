namespace Velkaris.Driver;

/// <summary>Puts the game in each language that it knows in turn, and back in the chosen one afterwards.</summary>
public static class Languages
{
    public static void Each(Action<string> check)
    {
        var chosen = Localisation.Language;
        try
        {
            foreach (var known in Localisation.KnownLanguages.Order(StringComparer.Ordinal))
            {
                Localisation.Language = known;
                check(known);
            }
        }
        finally
        {
            Localisation.Language = chosen;
        }
    }
}
