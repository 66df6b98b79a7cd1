/*
 * Keeps buff definitions in the order added and hands out the stored objects themselves.
 */
namespace Velkaris.Game.Data;

/// <summary>The buff definitions.</summary>
public sealed class BufferDataLibrary : Singleton<BufferDataLibrary>
{
    private readonly List<Buffer> bufferList = [];

    public void OnAddBuffer(Buffer buffer) => bufferList.Add(buffer);

    public List<Buffer> OnGetBuffers() => bufferList;

    /// <summary>
    /// Scans from the start, so the first of duplicate ids wins; an unknown id gives null.
    /// </summary>
    public Buffer? OnGetBuffer(int id) => bufferList.Find(buffer => buffer.templateId == id);
}
