using System.Runtime.InteropServices;

namespace Velkaris.Engine;

/// <summary>
/// Makes the entries of a folder durable: a file's own flush keeps its bytes, but a new name or a rename lives in its folder,
/// and without this a power cut can undo it.
/// </summary>
internal static partial class FolderFlush
{
    private const string Library = "libc";
    private const int ReadOnly = 0;
    private const int NotSupported = 22;

    /// <exception cref="IOException">The folder could not be flushed.</exception>
    public static void Run(string folder)
    {
        // Windows commits a rename with the file system's journal, and has no handle for a folder to flush.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            throw new IOException($"The folder {folder} cannot be opened to be flushed (error {Marshal.GetLastPInvokeError()}).");
        }

        var result = Sync(handle);
        var error = Marshal.GetLastPInvokeError();
        _ = Close(handle);

        // Some file systems keep no folder on a disk of their own to flush.
        if (result != 0 && error != NotSupported)
        {
            throw new IOException($"The folder {folder} could not be flushed (error {error}).");
        }
    }

    [LibraryImport(Library, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(Library, EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport(Library, EntryPoint = "close")]
    private static partial int Close(int handle);
}
