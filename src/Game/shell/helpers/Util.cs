using System.Globalization;
using System.Net.NetworkInformation;

namespace Velkaris.Game.Shell;

/// <summary>Services that the program and the scripts share: the log, the environment and stored preferences.</summary>
public sealed partial class Util
{
    public static string DataPath => App.StreamingFolder + "/";

    public static bool NetAvailable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>A desktop's connection counts as a local network, whether by cable or radio.</summary>
    public static bool IsWifi => NetAvailable;

    public static bool isLogin => Scene.Name == "login";

    public static bool isMain => Scene.Name == "main";

    public static bool isFight => Scene.Name == "fight";

    public static bool isApplePlatform => OperatingSystem.IsMacOS();

    public static void Log(object? value) => Engine.Log.Info(Describe(value));

    public static void LogWarning(string? text) => Engine.Log.Warning(Describe(text));

    public static void LogError(object? value) => Engine.Log.Error(Describe(value));

    public static string AppContentPath() => DataPath;

    public static string GetFileText(string path) => File.ReadAllText(path);

    public static bool CheckEnvironment() => true;

    /// <summary>A desktop has nothing to shake.</summary>
    public static void Vibrate()
    {
    }

    /// <summary>Whole milliseconds since 1970.</summary>
    public static long GetTime() => (Time.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static string GetKey(string key) => key;

    public static bool HasKey(string key) => Preferences.Has(key);

    public static int GetInt(string key) => Preferences.GetInt(key);

    public static string GetString(string key) => Preferences.GetString(key);

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    public static void RemoveData(string key) => Preferences.Delete(key);

    private static string Describe(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
