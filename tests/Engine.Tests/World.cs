/*
 * Gives each test its own engine: xUnit makes a new instance per test, the constructor starts the
 * engine on a fresh temporary folder, and Dispose stops it, deletes the folder and fails the test
 * on errors left over. Errors come from the log through Record and wait until TakeErrors empties
 * the list. Probe.Calls is one static list, so worlds running side by side would mix their calls.
 */
namespace Velkaris.Engine.Tests;

/// <summary>A started engine on scratch folders, at ten frames a second. An error that a test doesn't take fails it.</summary>
public abstract class World : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("velkaris-engine-");
    private readonly List<string> _errors = [];

    protected World()
    {
        // Before the start, so that errors logged while starting count too.
        Log.Written += Record;
        Probe.Calls.Clear();
        Start();
    }

    protected string DataFolder => Path.Combine(_scratch.FullName, "data");

    protected static List<string> Calls => Probe.Calls;

    public void Dispose()
    {
        App.Stop();
        Log.Written -= Record;
        _scratch.Delete(recursive: true);
        GC.SuppressFinalize(this);
        // Last, so that a failure here leaves neither a running engine nor the folder behind.
        Assert.Empty(_errors);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>Checks the calls since the last check, separated by spaces.</summary>
    protected static void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Calls));
        Calls.Clear();
    }

    protected void Start()
    {
        App.Start(new LaunchSettings(DataFolder) { ContentFolder = Path.Combine(_scratch.FullName, "content"), Seed = 1 });
        App.TargetFrameRate = 10;
    }

    protected void WriteContent(string path, string text)
    {
        SafeFile.Write(Path.Combine(App.ContentFolder, path), System.Text.Encoding.UTF8.GetBytes(text));
        // Without this, a name loaded before could still give the old content.
        Resources.Forget();
    }

    protected string[] TakeErrors()
    {
        var errors = _errors.ToArray();
        _errors.Clear();
        return errors;
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            _errors.Add(message);
        }
    }
}
