using System.Collections.Concurrent;

namespace Velkaris.Serialization;

/// <summary>
/// Writes and reads MS-NRBF object graphs made of the classes listed here; no other class is ever created.
/// Primitives, texts, enumerations, arrays, lists and dictionaries need no listing. No constructor runs on reading.
/// </summary>
public sealed class GraphFormat(MemberOrder order = MemberOrder.BaseFirst)
{
    private const string DefaultLibrary = "Velkaris";

    private readonly Dictionary<Type, (string Name, string Library)> _names = [];
    private readonly Dictionary<string, Type> _types = [];
    private readonly ConcurrentDictionary<Type, ClassLayout> _layouts = [];

    /// <summary>Lists a class, or names an enumeration. The stored name defaults to the full C# name.</summary>
    public GraphFormat Add<T>(string? storedName = null, string library = DefaultLibrary) => Add(typeof(T), storedName, library);

    public GraphFormat Add(Type type, string? storedName = null, string library = DefaultLibrary)
    {
        storedName ??= type.FullName!;
        _types.Add(storedName, type);
        _names.Add(type, (storedName, library));
        return this;
    }

    public byte[] ToBytes(object root)
    {
        using var stream = new MemoryStream();
        Write(stream, root);
        return stream.ToArray();
    }

    public void Write(Stream stream, object root)
    {
        using var writer = new GraphWriter(this, stream);
        writer.Write(root);
    }

    /// <summary>Reads one graph and ignores whatever follows its end record.</summary>
    /// <exception cref="GraphException">The bytes are damaged, or hold anything but a graph of listed classes.</exception>
    public T Read<T>(byte[] bytes) => (T)new GraphReader(this).Read(bytes, typeof(T));

    /// <summary>A deep copy of everything that would be stored.</summary>
    public T Clone<T>(T original)
        where T : class => (T)new GraphReader(this).Read(ToBytes(original), original.GetType());

    internal Type? Find(string storedName) => _types.GetValueOrDefault(storedName);

    internal bool Lists(Type type) => _names.ContainsKey(type);

    internal (string Name, string Library) NameOf(Type type) =>
        _names.TryGetValue(type, out var name) ? name : (type.FullName!, DefaultLibrary);

    internal ClassLayout LayoutOf(Type type) => _layouts.GetOrAdd(type, ClassLayout.Of, order);
}
