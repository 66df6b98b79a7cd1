/*
 * Shows host classes to the scripts and answers questions about their members. OpenBridge fills
 * the _bridge table, runs the bridge script on it and then builds a class for each value shape.
 * Types travel as ids, which are indexes into _lentTypes, and FindMember turns an id back into a
 * type to search. CallBridge goes the other way, into functions that the script has put in
 * _bridge.
 */
using System.Collections;
using System.Globalization;

namespace Velkaris.Scripting;

/// <summary>Importing classes, and the host's half of Bridge.lua.</summary>
public sealed unsafe partial class LuaState
{
    private const string BridgeScript = "Bridge.lua";

    private readonly Dictionary<Type, ScriptClass> _imported = [];
    private readonly Dictionary<ValueShape, LuaTable> _valueClasses = [];

    /// <summary>Makes a listed class visible under its full dotted name. An unlisted or repeated name does nothing.</summary>
    public void Import(string name)
    {
        if (_host.Catalog.Find(name) is { } listed && _imported.TryAdd(listed.Type, listed))
        {
            _lentTypes.Add(listed.Type);
            SetGlobal(listed.Name, CallBridge<LuaTable>("class", _lentTypes.Count - 1));
        }
    }

    private void OpenBridge()
    {
        _bridge["call"] = Callback(&OnCall);
        _bridge["collect"] = Callback(&OnCollect);
        _bridge["instances"] = _instances;
        Offer("import", Import);
        Offer("findMember", FindMember);
        Offer("load", (string name) => FindFile(name) is { } source ? CompileFile(source, name) : null);
        Offer("log", (string text) => _host.LogInfo(text));
        Offer("describe", (object? value) => Convert.ToString(value, CultureInfo.InvariantCulture));
        Offer("isAlive", (object? value) => value != null);
        Offer("count", (IEnumerable items) => HostCollections.Count(items));
        Offer("getItem", (object? items, object? key) => HostCollections.Get(items, key, _host.Catalog));
        Offer("setItem", (object? items, object? key, object? value) => HostCollections.Set(items, key, value, _host.Catalog));
        Offer("toTable", (IEnumerable? items) => HostCollections.ToTable(items, this));

        using var source = new StreamReader(typeof(LuaState).Assembly.GetManifestResourceStream(BridgeScript)!);
        using var chunk = Compile(System.Text.Encoding.UTF8.GetBytes(source.ReadToEnd()), BridgeScript);
        // The host does not set functions such as class and value itself, so the script must run
        // before the first CallBridge.
        chunk.Call(_bridge);

        foreach (var shape in _host.Catalog.Values)
        {
            SetGlobal(shape.Name, _valueClasses[shape] = CallBridge<LuaTable>("value", HostCollections.ToTable(shape.Fields, this)));
        }
    }

    /// <summary>
    /// Stores an id, not a callable: the script passes it to call as the first argument. Wrap would
    /// not do here, as it needs the script to have run.
    /// </summary>
    private void Offer(string name, Delegate function) => _bridge[name] = IdOf(HostFunction.Of(name, function));

    private T CallBridge<T>(string name, object? argument)
    {
        using var function = (LuaFunction)_bridge[name]!;
        // A failed call gives an empty array, which the pattern, wanting exactly one result of
        // type T, turns into an exception.
        return function.Call(argument) is [T result] ? result : throw new ScriptException($"the script bridge failed in {name}");
    }

    /// <summary>Answers with function ids, which the Lua side caches; a miss is asked again, as a base may be imported later.</summary>
    private void FindMember(int typeId, string name, bool onClass, out int? method, out int? getter, out int? setter, out string? wrapper)
    {
        ScriptMember? member = null;
        for (var type = _lentTypes[typeId]; type != null && member == null; type = type.BaseType)
        {
            // The nearest imported class that has the member wins; types not imported are passed
            // over.
            member = _imported.GetValueOrDefault(type)?.Find(name);
        }

        member ??= ScriptClass.CommonMember(_lentTypes[typeId], name);
        // Getters and setters are given only if static members are sought on the class and others
        // on an instance; a method is given either way.
        var usable = member != null && member.IsStatic == onClass;
        method = member?.Method is { } operation ? IdOf(operation) : null;
        wrapper = member?.Method is { } wrapped ? WrapperOf(wrapped) : null;
        getter = usable && member!.Getter is { } read ? IdOf(read) : null;
        setter = usable && member!.Setter is { } write ? IdOf(write) : null;
    }
}
