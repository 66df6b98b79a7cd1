/*
 * Answers which members a script may use on one listed class and builds the host functions that
 * carry them out. Find is the way in: operations added through With come first, then the built-in
 * names such as New, and last the type's own public members, which Reflect lets through only if
 * they are visible. With and WithoutConstructor change what later calls to Find give, and Find
 * stores no result, so each call does the reflection again.
 */
using System.Globalization;
using System.Reflection;

namespace Velkaris.Scripting;

/// <summary>One class as the scripts see it.</summary>
public sealed class ScriptClass
{
    private const string Everything = "*";
    private const string ListMembers = "Add Clear Contains IndexOf Insert Remove RemoveAt";
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private readonly HashSet<string> _names;
    private readonly Dictionary<string, List<Delegate>> _extensions = [];
    private bool _canCreate = true;

    internal ScriptClass(Type type, string name, string members)
    {
        Type = type;
        Name = name;
        // A null separator array splits at any white space, so the names may run over several
        // lines; repeated names merge in the set.
        _names = [.. members.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries)];
    }

    public Type Type { get; }

    public string Name { get; }

    /// <summary>Listed names that the class does not have, for the content checks.</summary>
    public IEnumerable<string> MissingMembers => _names.Where(name => name != Everything && Find(name) == null);

    /// <summary>Adds an operation that the class itself lacks. To be called on an object, it takes that object first.</summary>
    public ScriptClass With(string name, Delegate operation)
    {
        // TryAdd leaves an existing list alone, so a second call with the same name adds an
        // overload instead of replacing the first.
        _extensions.TryAdd(name, []);
        _extensions[name].Add(operation);
        return this;
    }

    /// <summary>Makes "New" refuse, for classes whose objects only the program may create.</summary>
    public ScriptClass WithoutConstructor()
    {
        _canCreate = false;
        return this;
    }

    /// <summary>What lists and enumeration values offer without being imported.</summary>
    internal static ScriptMember? CommonMember(Type type, string name)
    {
        if (type.IsEnum && name == "value")
        {
            return new(null, HostFunction.Of(name, (Enum value) => Convert.ToInt64(value, CultureInfo.InvariantCulture)));
        }

        var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        // The temporary class lists only the asked name, which makes Reflect accept it: Add on a
        // List<int> gives its methods, while Sort is not in ListMembers and gives null.
        return isList && ListMembers.Split(' ').Contains(name) ? new ScriptClass(type, "List", name).Find(name) : null;
    }

    internal ScriptMember? Find(string name)
    {
        var fullName = $"{Name}.{name}";
        // Added operations win over built-in names and over members of the type with the same
        // name.
        if (_extensions.TryGetValue(name, out var operations))
        {
            return new(new HostFunction(fullName, [.. operations.Select(Overload.Of)]));
        }

        return name switch
        {
            "New" => new(Constructor(fullName)),
            "GetClassType" => new(HostFunction.Of(fullName, () => Type)),
            "IntToEnum" when Type.IsEnum => new(HostFunction.Of(fullName, (long value) => Enum.ToObject(Type, value))),
            _ => Reflect(name, fullName),
        };
    }

    /// <summary>
    /// Open generic methods have no concrete types to call with, and by-ref-like types such as
    /// Span&lt;T&gt; cannot be boxed for a reflected call.
    /// </summary>
    private static bool IsCallable(MethodBase method) =>
        !method.ContainsGenericParameters
        && method is not MethodInfo { ReturnType.IsByRefLike: true }
        && method.GetParameters().All(parameter => !parameter.ParameterType.IsByRefLike);

    private HostFunction Constructor(string fullName)
    {
        var constructors = _canCreate && !Type.IsAbstract ? Type.GetConstructors().Where(IsCallable).ToArray() : [];
        // Without a usable constructor, New still exists but throws when called, so it does not
        // count as a missing member.
        return constructors.Length > 0
            ? new HostFunction(fullName, [.. constructors.Select(Overload.Of)])
            : HostFunction.Of(fullName, void (params object?[] _) =>
                throw new ScriptException($"{Name} class does not have a constructor function"));
    }

    private ScriptMember? Reflect(string name, string fullName)
    {
        var members = Type.GetMember(name, Visible);
        // The star covers only names that the type itself declares: an inherited ToString stays
        // hidden unless the type overrides it or the list names it.
        var isVisible = _names.Contains(name)
            || (Type.IsEnum && Enum.IsDefined(Type, name))
            || (_names.Contains(Everything) && members.Any(member => member.DeclaringType == Type));
        if (!isVisible)
        {
            return null;
        }

        HostFunction? Accessor(Overload? overload) => overload == null ? null : new(fullName, [overload]);
        HostFunction? Method(MethodInfo? method) => Accessor(method == null ? null : Overload.Of(method));

        switch (members.FirstOrDefault())
        {
            case FieldInfo field:
                var isFixed = field.IsLiteral || field.IsInitOnly;
                return new(null, Accessor(Overload.Reading(field)), Accessor(isFixed ? null : Overload.Writing(field)), field.IsStatic);
            // Without an argument these lookups return public accessors only, so a property with a
            // private setter becomes read-only for scripts.
            case PropertyInfo property:
                return new(null, Method(property.GetGetMethod()), Method(property.GetSetMethod()), property.GetAccessors()[0].IsStatic);
            case EventInfo notice:
                // Called with a function, an event subscribes it.
                return new(Method(notice.AddMethod));
            default:
                Overload[] overloads = [.. members.OfType<MethodInfo>().Where(IsCallable).Select(Overload.Of)];
                // A name that leaves no callable method, such as that of a nested type, counts as
                // absent.
                return overloads.Length == 0 ? null : new(new HostFunction(fullName, overloads));
        }
    }
}
