namespace Velkaris.Game.Shell;

/// <summary>Where each kind of asset lives. A missing or empty name has no path.</summary>
public static class PathTools
{
    public static string getDataPath => App.DataFolder + "/AssetBundles/";

    public static string getPreFix => "";

    public static string? GetEffectPath(string? name) => Below("prefabs/effects/", name);

    public static string? GetShipPath(string? name) => Below("prefabs/ships/", name);

    public static string? GetFightPath(string? name) => Below("prefabs/fight/", name);

    public static string? GetUIPath(string? name) => Below("prefabs/ui/", name);

    public static string? GetSoundPath(string? name) => Below("sound/VFX/", name);

    /// <summary>A file path, unlike the others.</summary>
    public static string? GetAIPath(string? name) => string.IsNullOrEmpty(name) ? null : ResourceManager.GetDataPaths("ai/" + name);

    private static string? Below(string folder, string? name) =>
        string.IsNullOrEmpty(name) ? null : folder + name.ToLowerInvariant();
}
