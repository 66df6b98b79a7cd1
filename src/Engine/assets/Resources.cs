namespace Velkaris.Engine;

/// <summary>
/// The shipped assets by path, ignoring case and extension. A miss gives null and never throws.
/// What was loaded stays cached: the content is finite, and the renderer frees the video memory of what it no longer draws.
/// </summary>
public static class Resources
{
    private static readonly (Type Type, string Extension, Func<string, object?> Read)[] Kinds =
    [
        (typeof(Node), ".xml", TemplateReader.Read),
        (typeof(Texture), ".png", Texture.FromFile),
        (typeof(Mesh), ".glb", MeshReader.Read),
        (typeof(Material), ".material", path => ContentFile.Open(path) is { } file ? MaterialReader.Read(file, file.Root) : null),
        (typeof(AnimationSet), ".anim", path => ContentFile.Open(path) is { } file ? AnimationReader.Read(file, file.Root) : null),
        (typeof(AudioClip), ".wav", AudioClip.FromFile),
        (typeof(TextAsset), ".txt", path => new TextAsset(File.ReadAllText(path))),
    ];

    private static readonly Dictionary<string, object?> Cache = [];
    private static readonly HashSet<string> DamagedFiles = new(StringComparer.OrdinalIgnoreCase);
    private static Dictionary<string, string>? _files;

    /// <summary>Raised with the path of each load that found nothing.</summary>
    public static event Action<string>? Missed;

    /// <summary>
    /// Raised once for each content file that is there but can't be read, with its path below the content folder. It may
    /// be raised on a loading thread.
    /// </summary>
    public static event Action<string>? Damaged;

    public static int LoadedCount => Cache.Count;

    /// <summary>Full paths by their path below the content folder.</summary>
    private static Dictionary<string, string> Files => _files ??= ListFiles();

    /// <summary>A <see cref="Node"/> comes dormant: clone it to put it in the scene.</summary>
    public static T? Load<T>(string? path) where T : class => (T?)Load(typeof(T), path);

    /// <summary>With <see cref="object"/> or <see cref="Asset"/> as the type, loads whichever kind has that path.</summary>
    public static object? Load(Type type, string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        if (type == typeof(Mesh) && Primitives.Named(path) is { } primitive)
        {
            return primitive;
        }

        foreach (var kind in Kinds)
        {
            if (kind.Type.IsAssignableTo(type) && FindFile(path, kind.Extension) is { } file)
            {
                return Read(file, kind.Read);
            }
        }

        Missed?.Invoke(path);
        return null;
    }

    public static AsyncLoad<T> LoadAsync<T>(string? path) where T : class => new(() => Load<T>(path));

    public static bool Exists<T>(string path) where T : class => FindFile<T>(path) is not null;

    /// <summary>The paths of all resources of one kind in and below a folder, in order.</summary>
    public static string[] List<T>(string folder = "") where T : class =>
        ListPaths(folder.Length == 0 ? "resources/" : $"resources/{folder.TrimEnd('/')}/", ExtensionOf<T>());

    public static T[] LoadAll<T>(string folder) where T : class => [.. List<T>(folder).Select(Load<T>).OfType<T>()];

    /// <summary>A template file from anywhere on disk, dormant and not cached.</summary>
    public static Node? ReadTemplate(string file) => TemplateReader.Read(file);

    public static string[] ListScenes() => ListPaths("scenes/", ".xml");

    /// <summary>A scene's objects, dormant, as the children of one root. A missing scene is logged.</summary>
    public static Node? LoadScene(string name)
    {
        if (FindScene(name) is { } file)
        {
            return (Node?)Read(file, TemplateReader.Read);
        }

        Log.Error($"There is no scene \"{name}\".");
        return null;
    }

    /// <summary>
    /// Logs in one line why a content file can't be used, and raises <see cref="Damaged"/>; both only the first time for
    /// each file. For the readers that parse a file's text themselves, and for hosts that decode what the engine only
    /// looked at.
    /// </summary>
    /// <param name="file">A full path, or one below the content folder; a file outside it is named by its full path.</param>
    /// <param name="line">Where in the file, counted from 1; 0 for the file as a whole.</param>
    /// <returns>The name by which the file is told.</returns>
    public static string ReportDamaged(string file, string reason, int line = 0)
    {
        var full = Path.GetFullPath(file, App.ContentFolder);
        var below = Path.GetRelativePath(App.ContentFolder, full);
        var name = (below.StartsWith("..", StringComparison.Ordinal) ? full : below).Replace('\\', '/');
        lock (DamagedFiles)
        {
            if (!DamagedFiles.Add(name))
            {
                return name;
            }
        }

        Log.Error(line > 0 ? $"{name}:{line}: {reason}" : $"{name}: {reason}");
        Damaged?.Invoke(name);
        return name;
    }

    internal static string? FindFile<T>(string path) => FindFile(path, ExtensionOf<T>());

    internal static string? FindScene(string name) => Files.GetValueOrDefault($"scenes/{name}.xml");

    internal static void Forget()
    {
        Cache.Clear();
        ContentFile.Forget();
        _files = null;
        lock (DamagedFiles)
        {
            DamagedFiles.Clear();
        }
    }

    private static string ExtensionOf<T>() => Kinds.First(kind => kind.Type == typeof(T)).Extension;

    private static string? FindFile(string path, string extension) =>
        Files.GetValueOrDefault($"resources/{path}{extension}") ?? Files.GetValueOrDefault($"resources/{Path.ChangeExtension(path, extension)}");

    private static string[] ListPaths(string prefix, string extension) =>
    [
        .. Files.Keys
            .Where(key => key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && Path.GetExtension(key) == extension)
            .Select(key => key[(key.IndexOf('/') + 1)..^extension.Length])
            .Order(StringComparer.Ordinal),
    ];

    private static object? Read(string file, Func<string, object?> read)
    {
        // The empty entry ends a chain of files that refer to one another in a circle.
        if (!Cache.TryAdd(file, null))
        {
            return Cache[file];
        }

        try
        {
            Cache[file] = read(file);
            (Cache[file] as Asset)?.Name = Path.GetFileNameWithoutExtension(file);
        }
        catch (Exception exception)
        {
            ReportDamaged(file, $"{exception.GetType().Name}: {exception.Message}");
        }

        return Cache[file];
    }

    private static Dictionary<string, string> ListFiles()
    {
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (Directory.Exists(App.ContentFolder))
        {
            foreach (var file in Directory.EnumerateFiles(App.ContentFolder, "*", SearchOption.AllDirectories))
            {
                files[Path.GetRelativePath(App.ContentFolder, file).Replace('\\', '/')] = file;
            }
        }

        return files;
    }
}
