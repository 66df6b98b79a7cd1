namespace Velkaris.Game.Shell;

/// <summary>The languages that the game tells apart. The numbers are stored in the settings file.</summary>
public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    French = 14,
    German = 15,
    Japanese = 22,
    Russian = 30,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}
