/*
 * Tests the check that tells a whole native library from a damaged one. One test harms a copy of
 * the LuaJIT library that this process has loaded; the other builds a tiny ELF image by hand. Both
 * write their bytes to a temporary folder and compare the reason that comes back, where null means
 * no flaw.
 */
using System.Buffers.Binary;

namespace Velkaris.Scripting.Tests;

public sealed class LibraryImageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velkaris-library-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string?> Harms => new()
    {
        { "whole", null },
        { "half", "it is cut short" },
        { "header only", "it is cut short" },
        { "empty", "it is not a library" },
        { "text", "it is not a library" },
    };

    [Theory]
    [MemberData(nameof(Harms))]
    public void The_library_that_runs_the_scripts_is_whole_only_as_it_was_built(string harm, string? flaw)
    {
        var bytes = File.ReadAllBytes(LoadedLibrary());
        var harmed = harm switch
        {
            "half" => bytes[..(bytes.Length / 2)],
            "header only" => bytes[..64],
            "empty" => [],
            "text" => "INPUT(libluajit-5.1.so.2)\n"u8.ToArray(),
            _ => bytes,
        };

        var reason = LibraryImage.Flaw(Write(harmed));
        // Only the start is compared, since a reason may go on with byte counts, as in the test
        // below.
        Assert.True(flaw is null ? reason is null : reason?.StartsWith(flaw, StringComparison.Ordinal) == true, $"{harm}: {reason}");
    }

    [Fact]
    public void A_part_that_is_mapped_from_past_the_end_is_found_when_the_sections_fit()
    {
        // A 64-bit image whose one loaded part claims 4096 bytes of a file that holds only its headers.
        var image = new byte[64 + 56];
        "\u007FELF"u8.CopyTo(image);
        (image[4], image[5]) = (2, 1);
        // The ELF header gets its program header table at offset 64, with one entry of 56 bytes.
        // The entry's type 1 marks a loaded segment, and its size in the file is 4096, while the
        // file ends at 64 + 56 = 120.
        BinaryPrimitives.WriteUInt64LittleEndian(image.AsSpan(0x20), 64);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(0x36), 56);
        BinaryPrimitives.WriteUInt16LittleEndian(image.AsSpan(0x38), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(64), 1);
        BinaryPrimitives.WriteUInt64LittleEndian(image.AsSpan(64 + 0x20), 4096);

        Assert.Equal("it is cut short: 120 of its 4096 bytes", LibraryImage.Flaw(Write(image)));
    }

    private string Write(byte[] bytes)
    {
        var path = Path.Combine(_folder, "libluajit-5.1.so.2");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>The very file that this process runs its scripts with.</summary>
    private static string LoadedLibrary()
    {
        // Creating a state makes sure that the library is mapped before the process's own map is
        // read.
        using (new LuaState(new ScriptHost()))
        {
            // The last field of a mapping's line is its path, if it has one.
            return File.ReadLines("/proc/self/maps").Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1])
                .First(path => path.Contains("libluajit", StringComparison.Ordinal));
        }
    }
}
