using System.Buffers.Binary;

namespace Velkaris.Scripting;

/// <summary>
/// Tells whether a shared library on disk is whole before it is loaded. The system maps a library without reading it,
/// so one cut short loads, and the process dies the first time it touches a page past the end, with nothing said.
/// </summary>
public static class LibraryImage
{
    private const int MagicLength = 4;
    private const int ClassOffset = 4;
    private const int OrderOffset = 5;
    private const int Bits32 = 1;
    private const int Bits64 = 2;
    private const int BigEndian = 2;
    private const int Header32 = 52;
    private const int Header64 = 64;
    private const uint Loaded = 1;

    private static ReadOnlySpan<byte> Magic => [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    /// <summary>Only these are checked; any other kind of library is left to the system to judge.</summary>
    public static bool IsChecked(string path) => Path.GetFileName(path).Contains(".so", StringComparison.Ordinal);

    /// <summary>Why the library cannot be whole, or null if its headers and every part they point at lie in the file.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string? Flaw(string path)
    {
        using var file = File.OpenRead(path);
        var header = new byte[Header64];
        var read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (read < Header32 || !header.AsSpan(0, MagicLength).SequenceEqual(Magic) || header[ClassOffset] is not (Bits32 or Bits64))
        {
            return "it is not a library";
        }

        var image = new Image(header[ClassOffset] == Bits64, header[OrderOffset] == BigEndian);
        if (image.Is64 && read < Header64)
        {
            return "it is cut short in its header";
        }

        var (programs, programSize, programCount) = (image.Word(header, 0x1C, 0x20), image.Half(header, 0x2A, 0x36), image.Half(header, 0x2C, 0x38));
        var (sections, sectionSize, sectionCount) = (image.Word(header, 0x20, 0x28), image.Half(header, 0x2E, 0x3A), image.Half(header, 0x30, 0x3C));
        if (programCount > 0 && programSize < image.ProgramEntrySize)
        {
            return "its header is damaged";
        }

        var programsEnd = Add(programs, programSize * programCount);
        var stated = Math.Max(programsEnd, Add(sections, sectionSize * sectionCount));
        if (programsEnd <= (ulong)file.Length)
        {
            stated = Math.Max(stated, LoadedEnd(file, image, programs, programSize, programCount));
        }

        return stated > (ulong)file.Length ? $"it is cut short: {file.Length} of its {stated} bytes" : null;
    }

    // Noise can state any offset; one past the end of the numbers is past the end of any file too.
    private static ulong Add(ulong a, ulong b) => a > ulong.MaxValue - b ? ulong.MaxValue : a + b;

    /// <summary>Where the last part that the system maps from the file ends.</summary>
    private static ulong LoadedEnd(FileStream file, Image image, ulong offset, ulong size, ulong count)
    {
        var entry = new byte[size];
        var end = 0UL;
        for (var index = 0UL; index < count; index++)
        {
            file.Position = (long)(offset + index * size);
            file.ReadExactly(entry);
            if (image.Word32(entry, 0) == Loaded)
            {
                end = Math.Max(end, Add(image.Word(entry, 0x04, 0x08), image.Word(entry, 0x10, 0x20)));
            }
        }

        return end;
    }

    /// <summary>How one image lays out its numbers: the two classes place them differently and give words two widths.</summary>
    private readonly record struct Image(bool Is64, bool IsBigEndian)
    {
        public ulong ProgramEntrySize => Is64 ? 56UL : 32UL;

        public ulong Word(byte[] bytes, int offset32, int offset64) => Is64
            ? IsBigEndian ? BinaryPrimitives.ReadUInt64BigEndian(bytes.AsSpan(offset64)) : BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(offset64))
            : Word32(bytes, offset32);

        public uint Word32(byte[] bytes, int offset) =>
            IsBigEndian ? BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset)) : BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset));

        public ulong Half(byte[] bytes, int offset32, int offset64)
        {
            var span = bytes.AsSpan(Is64 ? offset64 : offset32);
            return IsBigEndian ? BinaryPrimitives.ReadUInt16BigEndian(span) : BinaryPrimitives.ReadUInt16LittleEndian(span);
        }
    }
}
