using System.Text;

namespace Velkaris.Forge;

/// <summary>Where a job puts its files. Paths are relative to the baked content's root.</summary>
internal sealed class Output(string root)
{
    public List<string> Files { get; } = [];

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var target = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllBytes(target, bytes);
        Files.Add(path);
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));
}
