using System.Runtime.InteropServices;

namespace Velkaris.Desktop;

/// <summary>How the C library's allocator serves the large blocks that pictures pass through.</summary>
/// <remarks>
/// Every picture that is drawn passes through blocks of megabytes: its decoded levels, freed as soon as they are uploaded,
/// and the graphics driver's copy of the texture, freed when the texture has gone unused for a while. The allocator maps
/// a large block on its own and unmaps it when freed, but on each such free it raises the size that it maps to that
/// block's, up to 32 MB. After the first picture, then, the pictures' blocks come out of the heap, and as they come and go
/// between smaller blocks they leave holes that the heap keeps: battle after battle the process holds more memory that
/// nothing uses. Fixing the size keeps every large block mapped on its own, so that freeing it gives it back whole.
/// </remarks>
internal static partial class LargeBlocks
{
    // The allocator's own starting size, which it would otherwise raise.
    private const int MappedFrom = 128 * 1024;

    private const int MmapThresholdOption = -3;

    /// <summary>Makes the allocator map every block of 128 KB or more on its own; only the GNU C library needs it.</summary>
    public static void MapOnTheirOwn()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThresholdOption, MappedFrom);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which has no such setting.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
