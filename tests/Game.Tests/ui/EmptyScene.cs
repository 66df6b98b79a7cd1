namespace Velkaris.Game.Tests.UI;

/// <summary>A started engine at 50 frames a second. A logged error fails the test unless it takes it from the list.</summary>
public abstract class EmptyScene : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velkaris-ui");

    protected EmptyScene()
    {
        App.Start(new LaunchSettings(_folder.FullName));
        App.TargetFrameRate = 50;
        Log.Written += Note;
    }

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        App.Stop();
        Log.Written -= Note;
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static void Run(float seconds) => FrameLoop.Run(Maths.RoundToInt(seconds * App.TargetFrameRate));

    private void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Errors.Add(message);
        }
    }
}
