namespace Velkaris.Game.Server;

/// <summary>
/// Replaces a set of files all together or not at all. The new files are written to a draft folder; renaming that folder
/// commits them; then they are moved into place, which the next start completes if this run cannot.
/// </summary>
public sealed class SaveStore(string folder, SaveDisk disk)
{
    private readonly string _draft = Path.Combine(folder, "save-draft");
    private readonly string _committed = Path.Combine(folder, "save-committed");
    private readonly Dictionary<string, byte[]> _saved = [];
    private Task _writing = Task.CompletedTask;

    public bool IsBusy => !_writing.IsCompleted;

    /// <summary>Why the last write failed; null if it went through.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Completes a committed set, and discards one that was not.</summary>
    public void Recover()
    {
        // The game only ever makes folders of these names; a file in their place would stop every save.
        foreach (var path in (string[])[_committed, _draft])
        {
            if (File.Exists(path))
            {
                disk.DeleteFile(path);
            }
        }

        if (Directory.Exists(_committed))
        {
            foreach (var path in Directory.GetFiles(_committed))
            {
                disk.Replace(path, Path.Combine(folder, Path.GetFileName(path)));
            }

            // Until the moves are on the disk, the set must stay committed, or a power cut could bring back the old one.
            disk.FlushFolder(folder);
            disk.DeleteFolder(_committed);
        }

        if (Directory.Exists(_draft))
        {
            disk.DeleteFolder(_draft);
        }
    }

    /// <summary>Starts writing on another thread, after any write that is still under way.</summary>
    public void Begin(Dictionary<string, byte[]> files)
    {
        Wait();
        _writing = Task.Run(() => Write(files));
    }

    public void Wait() => _writing.Wait();

    private void Write(Dictionary<string, byte[]> files)
    {
        try
        {
            Recover();
            var changed = files.Where(file => !file.Value.AsSpan().SequenceEqual(_saved.GetValueOrDefault(file.Key))).ToList();
            if (changed.Count > 0)
            {
                changed.ForEach(file => disk.Write(Path.Combine(_draft, file.Key), file.Value));
                disk.FlushFolder(_draft);
                disk.RenameFolder(_draft, _committed);
                disk.FlushFolder(folder);
                changed.ForEach(file => _saved[file.Key] = file.Value);
                Recover();
            }

            Failure = null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _saved.Clear();
            Failure = error;
        }
    }
}
