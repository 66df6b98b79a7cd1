using System.Globalization;

namespace Velkaris.Game.Shell;

/// <summary>The system's language, and the name of the localisation table that serves each language.</summary>
public static class Languages
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];
    private static readonly string[] TraditionalMarks = ["Hant", "TW", "HK", "MO"];

    /// <summary>The two-letter code of the system's language, such as "en".</summary>
    public static string SystemCode => LocaleParts[0];

    public static SystemLanguage OfSystem => SystemCode switch
    {
        "zh" => LocaleParts.Intersect(TraditionalMarks).Any() ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified,
        "en" => SystemLanguage.English,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "ja" => SystemLanguage.Japanese,
        "ru" => SystemLanguage.Russian,
        _ => SystemLanguage.Unknown,
    };

    /// <summary>
    /// The table that the interface falls back on: that of the settings; before they are loaded, that of the settings
    /// file if it can be read, else the system's.
    /// </summary>
    public static string DefaultLanguage => TableOf(SettingManager.Instance?.CurrentLanguage ?? SettingManager.SavedLanguage() ?? OfSystem);

    private static string[] LocaleParts
    {
        get
        {
            var locale = LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
            return (locale ?? CultureInfo.InstalledUICulture.Name).Split('_', '-', '.');
        }
    }

    /// <summary>The tables of all the languages that the game comes with.</summary>
    public static IReadOnlyCollection<string> Tables => [.. Enum.GetValues<SystemLanguage>().Select(TableOf).Distinct()];

    public static string TableOf(SystemLanguage language) => language switch
    {
        SystemLanguage.French => "French",
        SystemLanguage.German => "German",
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "ZH_Hans",
        SystemLanguage.ChineseTraditional => "ZH_Hant",
        SystemLanguage.Japanese => "Japanese",
        SystemLanguage.Russian => "Russia",
        _ => "English",
    };
}
