namespace Velkaris.Engine;

/// <summary>File operations that never leave the player with half a file.</summary>
public static class SafeFile
{
    /// <summary>Writes beside the file, waits for the disk, then swaps.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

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
