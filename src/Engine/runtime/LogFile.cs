namespace Velkaris.Engine;

/// <summary>
/// Keeps the log of each of the last few starts. A start's log is bounded: once its file is full, it goes on in a fresh one
/// and only the latest full one is kept beside it. A full disk only loses lines.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const int MaxCharacters = 512 * 1024;

    /// <summary>The starts whose logs are kept, this one included.</summary>
    public const int KeptStarts = 5;

    private const string Earlier = ".earlier";

    private readonly Lock _gate = new();
    private readonly string _path;
    private StreamWriter? _writer;
    private string? _lastMessage;
    private int _written;

    public LogFile(string path)
    {
        _path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Guarded(ShiftStarts);
        StartFile();
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
        {
            Guarded(() => _writer?.Dispose());
            _writer = null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            // Some code says the same thing every frame.
            if (_writer is not null && message != _lastMessage)
            {
                _lastMessage = message;
                Append(level, message);
            }
        }
    }

    private void Append(LogLevel level, string message) => Guarded(() =>
    {
        if (_written > MaxCharacters)
        {
            StartFile();
        }

        var line = $"{Time.Real.ToText("F2")} {level}: {message}";
        _written += line.Length;
        _writer!.WriteLine(line);
        if (level == LogLevel.Error)
        {
            _writer.Flush();
        }
    });

    private void StartFile()
    {
        _writer?.Dispose();
        if (_writer is not null && File.Exists(_path))
        {
            File.Move(_path, NameOf(0, Earlier), overwrite: true);
        }

        _writer = new StreamWriter(_path);
        _writer.WriteLine($"Version {App.Version}, {Time.UtcNow:u}");
        _written = 0;
    }

    /// <summary>Moves each kept start's files one generation on; the oldest start's are dropped.</summary>
    private void ShiftStarts()
    {
        foreach (var part in (string[])["", Earlier])
        {
            File.Delete(NameOf(KeptStarts - 1, part));
            for (var generation = KeptStarts - 2; generation >= 0; generation--)
            {
                if (File.Exists(NameOf(generation, part)))
                {
                    File.Move(NameOf(generation, part), NameOf(generation + 1, part));
                }
            }
        }
    }

    // Generation 0 is this start: "game.log" and "game.earlier.log"; the start before it "game.1.log", and so on.
    private string NameOf(int generation, string part) =>
        Path.ChangeExtension(_path, (generation == 0 ? "" : $".{generation}") + part + Path.GetExtension(_path));

    private void Guarded(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _writer = null;
        }
    }
}
