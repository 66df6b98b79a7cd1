namespace Velkaris.Engine;

/// <summary>Keeps the latest log lines in two files of bounded size. A full disk only loses lines.</summary>
internal sealed class LogFile : IDisposable
{
    public const int MaxCharacters = 512 * 1024;

    private readonly Lock _gate = new();
    private readonly string _path;
    private StreamWriter? _writer;
    private string? _lastMessage;
    private int _written;

    public LogFile(string path)
    {
        _path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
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
        if (File.Exists(_path))
        {
            File.Move(_path, Path.ChangeExtension(_path, ".previous.log"), overwrite: true);
        }

        _writer = new StreamWriter(_path);
        _writer.WriteLine($"Version {App.Version}, {Time.UtcNow:u}");
        _written = 0;
    }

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
