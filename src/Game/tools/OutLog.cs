namespace Velkaris.Game.Tools;

/// <summary>Shows the latest lines of the log on the screen, for a machine without a console.</summary>
public sealed class OutLog : Behaviour
{
    private const int MaxLines = 21;

    private static readonly Rect FirstLine = new(4, 4, 1200, 24);
    private static readonly Colour Red = new(1, 0, 0, 1);
    private static readonly List<string> mLines = [];

    public bool isRegisterLog = true;

    /// <summary>Adds a line of the values, separated by commas.</summary>
    public static void Log(params object?[] objs)
    {
        if (mLines.Count >= MaxLines)
        {
            mLines.RemoveAt(0);
        }

        mLines.Add(string.Join(", ", objs));
    }

    protected override void OnCreate()
    {
        if (isRegisterLog)
        {
            Engine.Log.Written += HandleLog;
        }
    }

    protected override void OnDestroy() => Engine.Log.Written -= HandleLog;

    protected override void OnDebugPanel(DebugPanel panel)
    {
        for (var i = 0; i < mLines.Count; i++)
        {
            panel.Label(FirstLine with { Y = FirstLine.Y + i * FirstLine.Height }, mLines[i], Red);
        }
    }

    // An exception's message is followed by its stack trace, which gets one line to itself.
    private void HandleLog(LogLevel type, string logString)
    {
        foreach (var part in logString.Split('\n', type == LogLevel.Error ? 2 : 1))
        {
            Log(part.ReplaceLineEndings(" "));
        }
    }
}
