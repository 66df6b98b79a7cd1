using System.Globalization;

namespace Velkaris.Game.Shell;

/// <summary>A warning log that can be switched off.</summary>
public static class Debuger
{
    public static bool enableLog = true;

    public static void LogWarning(string format, params object?[] arguments)
    {
        if (enableLog)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, format, arguments));
        }
    }
}
