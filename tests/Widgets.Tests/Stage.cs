/*
 * Starts the app in a temporary folder of its own, clones the theme's root as the default parent
 * for added widgets, and collects logged errors until Dispose checks them. xUnit builds a new
 * instance for each test case and disposes it afterwards, so no instance field carries over. A
 * test that expects an error has to call TakeErrors before it ends.
 */
namespace Velkaris.Widgets.Tests;

/// <summary>An empty interface on a 1280 by 720 screen, with its camera. A logged error fails the test.</summary>
public abstract class Stage : IDisposable
{
    protected static readonly Vector2 Middle = new(640, 360);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velkaris-widgets");
    private readonly List<string> _errors = [];

    protected Stage()
    {
        App.Start(new LaunchSettings(_folder.FullName));
        App.TargetFrameRate = 50;
        Log.Written += Note;
        Root = Resources.Load<Node>("prefabs/theme/root")!.Clone();
    }

    protected Node Root { get; }

    public void Dispose()
    {
        // The app stops while Note still listens, so an error logged during shutdown counts too.
        // The assertion comes last because it may throw, and the cleanup must be done by then.
        App.Stop();
        Log.Written -= Note;
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }

    protected static Node? PickMiddle()
    {
        FrameLoop.Run();
        return EventCamera.Pick(Middle);
    }

    protected T Add<T>(string at, Node? parent = null)
        where T : Widget, new()
    {
        var widget = new Node("Widget", parent ?? Root).Add<T>();
        widget.At = at;
        return widget;
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        var errors = _errors.ToArray();
        _errors.Clear();
        return errors;
    }

    protected Node AddTarget(Node? parent = null, string at = "s100") => Add<Widget>(at, parent).Node.Add<HitArea>().Node;

    private void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            _errors.Add(message);
        }
    }
}
