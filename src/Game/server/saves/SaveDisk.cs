namespace Velkaris.Game.Server;

/// <summary>The operations that change the disk during a save, so that a test can fail each of them in turn.</summary>
public class SaveDisk
{
    /// <summary>Returns once the bytes are on the disk. Its name in the folder needs <see cref="FlushFolder"/>.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public virtual void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void RenameFolder(string from, string to) => Directory.Move(from, to);

    public virtual void DeleteFolder(string path) => Directory.Delete(path, recursive: true);

    public virtual void DeleteFile(string path) => File.Delete(path);

    /// <summary>Returns once the names in the folder, as they now are, are on the disk.</summary>
    public virtual void FlushFolder(string path) => SafeFile.FlushFolder(path);
}
