namespace Velkaris.Engine;

/// <summary>File operations that never leave the player with half a file.</summary>
public static class SafeFile
{
    private const string DraftEnding = ".tmp";

    /// <summary>
    /// Writes beside the file, waits for the disk, swaps, and waits for the disk to keep the swap. A write that fails
    /// leaves the file as it was, and no draft beside it.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!).FullName;
        var draft = path + DraftEnding;
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            ClearDraft(path);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>Removes the draft that a write cut short by a kill has left beside the file.</summary>
    public static void ClearDraft(string path)
    {
        if (File.Exists(path + DraftEnding))
        {
            File.Delete(path + DraftEnding);
        }
    }

    /// <summary>Makes the names in a folder durable: the files that were created, moved or deleted in it.</summary>
    /// <exception cref="IOException">The folder could not be flushed.</exception>
    public static void FlushFolder(string folder) => FolderFlush.Run(folder);

    /// <summary>Moves a damaged file into the data folder's "damaged" folder and returns its new path.</summary>
    public static string SetAside(string path)
    {
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "damaged")).FullName;
        var target = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"{Path.GetFileName(path)}.{number}"))
            .First(candidate => !File.Exists(candidate));
        File.Move(path, target);
        return target;
    }
}
