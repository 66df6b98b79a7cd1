namespace Velkaris.Game.Shell;

/// <summary>Shows a movie over the whole screen, on black, and keeps the pointer from everything below.</summary>
public sealed class MoviePlayer : Behaviour
{
    private const string Template = "prefabs/ui/movie";

    private static MoviePlayer? _current;

    public Picture? screen;

    private Movie? _movie;
    private bool _canSkip;
    private float _elapsed;
    private int _shownFrame = -1;

    public static bool IsPlaying => _current.IsAlive();

    /// <summary>Starts a movie from the streaming folder. One that can't be read is logged and counts as over.</summary>
    public static void Play(string fileName, bool canSkip)
    {
        if (IsPlaying || Read(fileName) is not { } movie || Resources.Load<Node>(Template) is not { } template)
        {
            return;
        }

        _current = template.CloneUnder(InterfaceRoot.Current!.Node).Get<MoviePlayer>()!;
        (_current._movie, _current._canSkip) = (movie, canSkip);
        _current.screen!.Texture = new Texture(1, 1);
    }

    /// <summary>A click on the movie.</summary>
    public void Skip()
    {
        if (_canSkip)
        {
            Node.Destroy();
        }
    }

    protected override void OnCreate() => EventListener.Get(Node).Click += _ => Skip();

    protected override void OnUpdate()
    {
        var frame = (int)(_elapsed * (_movie?.FrameRate ?? 0));
        _elapsed += Time.UnscaledDelta;
        if (_movie is null || frame >= _movie.FrameCount)
        {
            Node.Destroy();
        }
        else if (frame != _shownFrame && FrameLoop.Painter is not null)
        {
            _shownFrame = frame;
            _movie.Decode(frame, screen!.Texture!);
        }
    }

    private static Movie? Read(string fileName)
    {
        try
        {
            return new Movie(File.ReadAllBytes(Path.Combine(App.StreamingFolder, fileName)));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The movie {fileName} can't be played: {exception.Message}");
            return null;
        }
    }
}
