using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkaris.Engine;

/// <summary>Small stored values by key. They are written on <see cref="Save"/>, on a pause and on quitting.</summary>
public static class Preferences
{
    private static JsonObject _values = [];
    private static string? _path;
    private static bool _hasChanged;

    /// <summary>The file, below the data folder, if it was damaged at this start and had to be set aside.</summary>
    public static string? DamagedFile { get; private set; }

    /// <summary>
    /// The file's full path, if a folder stands in its place: the values then live until the game ends, and are never
    /// written.
    /// </summary>
    public static string? FolderInPlace { get; private set; }

    public static bool Has(string key) => _values.ContainsKey(key);

    /// <summary>A value of another type reads as the fallback.</summary>
    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public static void Delete(string key) => _hasChanged |= _values.Remove(key);

    public static void DeleteAll() => (_values, _hasChanged) = ([], true);

    public static void Save()
    {
        if (!_hasChanged || _path is null)
        {
            return;
        }

        try
        {
            SafeFile.Write(_path, Encoding.UTF8.GetBytes(_values.ToJsonString()));
            _hasChanged = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal static void Open(string path)
    {
        (_values, _path, _hasChanged, DamagedFile, FolderInPlace) = ([], path, false, null, null);
        SafeFile.ClearDraft(path);
        if (Directory.Exists(path))
        {
            Log.Warning($"A folder stands where the preferences file {path} should be, so the preferences are neither read nor written.");
            (_path, FolderInPlace) = (null, path);
            return;
        }

        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            _values = JsonNode.Parse(File.ReadAllText(path), documentOptions: strict) as JsonObject ?? throw new JsonException();
        }
        catch (Exception exception) when (exception is JsonException or DecoderFallbackException)
        {
            Log.Warning($"The preferences were damaged and have been set aside as {SafeFile.SetAside(path)}.");
            DamagedFile = Path.GetRelativePath(App.DataFolder, path).Replace('\\', '/');
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The preferences file {path} cannot be read.", "start.unreadable", path);
        }
    }

    internal static void Close()
    {
        Save();
        (_values, _path) = ([], null);
    }

    private static T Get<T>(string key, T fallback) => _values[key] is JsonValue value && value.TryGetValue(out T? typed) ? typed : fallback;

    private static void Set(string key, JsonNode? value) => (_values[key], _hasChanged) = (value, true);
}
