namespace Velkaris.Engine;

/// <summary>The running program: its folders, its version, its start and its end.</summary>
public static class App
{
    private const int DefaultFrameRate = 60;

    private static FileStream? _lock;
    private static LogFile? _logFile;
    private static IReadOnlyCollection<string> _switches = [];

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The player's own folder. The engine keeps its files in sub-folders.</summary>
    public static string DataFolder { get; private set; } = "";

    public static string ContentFolder
    {
        get => field ??= FindContent();
        private set;
    }

    /// <summary>Shipped files that are read as they are.</summary>
    public static string StreamingFolder => Path.Combine(ContentFolder, "streaming");

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Asks the host not to let the screen go to sleep while the window has the focus.</summary>
    public static bool KeepsScreenAwake { get; set; }

    public static bool IsQuitRequested { get; private set; }

    public static bool IsPaused { get; private set; }

    /// <summary>How many times the game has started in this process. A value kept for one start compares it.</summary>
    public static int StartCount { get; private set; }

    public static bool HasSwitch(string name) => _switches.Contains(name);

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Takes the data folder and begins with an empty world.</summary>
    /// <exception cref="LaunchException">The folder can't be written or belongs to another running game.</exception>
    public static void Start(LaunchSettings settings)
    {
        Release();
        StartCount++;
        var content = settings.ContentFolder ?? FindContent();
        if (content != ContentFolder)
        {
            ContentFolder = content;
            Resources.Forget();
        }

        DataFolder = Path.GetFullPath(settings.DataFolder);
        (_switches, TargetFrameRate, IsQuitRequested, IsPaused) = (settings.Switches, DefaultFrameRate, false, false);
        Time.Reset(settings.UtcNow);
        Dice.Play.Seed(settings.Seed);
        Dice.Cosmetic.Seed(settings.Seed + 1);
        Screen.Resize(settings.Width, settings.Height);
        TakeDataFolder();
        Preferences.Open(Path.Combine(DataFolder, "preferences", "preferences.json"));
    }

    /// <summary>Tells the game that the window lost or regained focus.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        Notify(Callbacks.Pause, paused);
        if (paused)
        {
            Input.Mouse.ReleaseAll();
            Preferences.Save();
        }
    }

    /// <summary>Gives the quit notice, destroys the world and lets go of the data folder.</summary>
    public static void Stop()
    {
        Notify(Callbacks.Quit, null);
        Release();
    }

    private static void Release()
    {
        Scene.Clear();
        Preferences.Close();
        FrameLoop.Reset();
        MessageHub.Clear();
        _logFile?.Dispose();
        _lock?.Dispose();
        (_logFile, _lock) = (null, null);
    }

    private static void Notify(Callbacks notice, object? argument)
    {
        foreach (var behaviour in Scene.FindAll<Behaviour>())
        {
            if (!behaviour.IsGone)
            {
                behaviour.Raise(notice, argument);
            }
        }
    }

    private static void TakeDataFolder()
    {
        var lockFolder = Path.Combine(DataFolder, "lock");
        var lockPath = Path.Combine(lockFolder, "game.lock");
        RefuseWhatStandsInPlace(lockFolder, lockPath);
        try
        {
            Directory.CreateDirectory(lockFolder);
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            File.Create(Path.Combine(DataFolder, "write-test.tmp"), 1, FileOptions.DeleteOnClose).Dispose();
            _logFile = new LogFile(Path.Combine(DataFolder, "logs", "game.log"));
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            throw new LaunchException($"Another running game is using the data folder {DataFolder}.", "start.taken", DataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(
                $"The data folder {DataFolder} cannot be written; choose another with --data-dir.", "start.unwritable", DataFolder);
        }
    }

    /// <summary>
    /// The lock is the player's to move: a folder where the file should be, or a file where its folder should be, would
    /// otherwise read as a data folder that cannot be written.
    /// </summary>
    private static void RefuseWhatStandsInPlace(string lockFolder, string lockPath)
    {
        if (File.Exists(lockFolder))
        {
            throw new LaunchException(
                $"A file stands where the folder {Path.GetFileName(lockFolder)} should be. Move it out of {DataFolder}, then start the game again.",
                "start.fileInPlace", Path.GetFileName(lockFolder), DataFolder);
        }

        if (Directory.Exists(lockPath))
        {
            throw new LaunchException(
                $"A folder stands where the file {Path.GetFileName(lockPath)} should be. Move it out of {lockFolder}, then start the game again.",
                "title.folder", Path.GetFileName(lockPath), lockFolder);
        }
    }

    // "Would block" on Linux and on macOS, and the sharing violation of Windows.
    private static bool IsSharingViolation(IOException exception) => (exception.HResult & 0xFFFF) is 11 or 35 or 32;

    private static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
