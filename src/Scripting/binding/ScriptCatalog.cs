namespace Velkaris.Scripting;

/// <summary>Everything that scripts may import or exchange. Listing is cheap: members are looked up when first used.</summary>
public sealed class ScriptCatalog
{
    private readonly Dictionary<string, ScriptClass> _classes = [];
    private readonly Dictionary<Type, ValueShape> _values = [];
    private readonly Dictionary<string, Type> _records = [];

    public IEnumerable<ScriptClass> Classes => _classes.Values;

    internal IEnumerable<ValueShape> Values => _values.Values;

    /// <summary>Lists a class or enumeration under its dotted script name.</summary>
    /// <param name="members">The visible public members, separated by white space; "*" stands for all that the class declares.</param>
    public ScriptClass Class<T>(string name, string members = "") => Class(typeof(T), name, members);

    public ScriptClass Class(Type type, string name, string members = "")
    {
        var listed = new ScriptClass(type, name, members);
        _classes.Add(KeyOf(name), listed);
        return listed;
    }

    /// <summary>Lets a struct made only of floats cross as a table with these fields, given in memory order.</summary>
    public void Value<T>(string name, params string[] fields)
        where T : unmanaged => _values.Add(typeof(T), ValueShape.Of<T>(name, fields));

    /// <summary>Offers Protocol Buffers contracts to the scripts' codec under their class names.</summary>
    public void Records(IEnumerable<Type> contracts)
    {
        foreach (var contract in contracts)
        {
            _records.Add(contract.Name, contract);
        }
    }

    public ScriptClass? Find(string name) => _classes.GetValueOrDefault(KeyOf(name));

    public bool HasRecord(string name) => _records.ContainsKey(name);

    internal ValueShape? ValueOf(Type type) => _values.GetValueOrDefault(type);

    internal Type RecordNamed(string name) => _records.GetValueOrDefault(name) ?? throw new ScriptException($"unknown record {name}");

    private static string KeyOf(string name) => name.Replace('.', '_') + "Wrap";
}
