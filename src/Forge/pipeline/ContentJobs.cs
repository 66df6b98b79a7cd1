namespace Velkaris.Forge;

/// <summary>Turns the content folder into jobs: hand-written files are copied, recipes are baked.</summary>
internal static class ContentJobs
{
    public static readonly string[] OutputFolders = ["resources", "scenes", "streaming"];

    private static readonly (string From, string To)[] Copies =
    [
        ("resources", "resources"),
        ("scenes", "scenes"),
        ("streaming", "streaming"),
        ("scripts", "streaming/lua"),
    ];

    public static IEnumerable<Job> Find(string content) =>
    [
        .. RecipeJobs.From(Cookbook.Load(Path.Combine(content, "recipes"))),
        .. TreeJobs.From(Path.Combine(content, "ai")),
        .. Copies.SelectMany(copy => CopyFolder(Path.Combine(content, copy.From), copy.To)),
    ];

    /// <summary>The files below a folder in a fixed order; none when it doesn't exist.</summary>
    public static IEnumerable<string> FilesIn(string folder, string pattern = "*") => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : [];

    // The game looks for its scripts as text files.
    private static string ShippedName(string path) => Path.GetExtension(path) == ".lua" ? Path.ChangeExtension(path, ".txt") : path;

    private static IEnumerable<Job> CopyFolder(string folder, string to) =>
        from file in FilesIn(folder)
        let target = ShippedName($"{to}/{Path.GetRelativePath(folder, file).Replace('\\', '/')}")
        let info = new FileInfo(file)
        select new Job(
            file,
            $"{target} {info.Length} {info.LastWriteTimeUtc.Ticks}",
            output => output.Write(target, File.ReadAllBytes(file)));
}
