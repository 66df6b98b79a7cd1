/*
 * Works out by reflection which fields and properties of a class are designer data, and reads and
 * writes them. Of gathers them once per type, by running DeclaredBy over the Lineage, and keeps
 * the result in ByType. MemberReader looks a member up with Find and writes it with Set, while
 * Cloner goes through all that Of gives and writes with Store. An auto-property is held together
 * with its backing field, which lets Read and Store bypass its accessors.
 */
using System.Reflection;

namespace Velkaris.Engine;

/// <summary>A field or property that templates set, clones copy and animation clips drive.</summary>
internal sealed class DesignerMember
{
    /// <summary>
    /// Reflection leaves out a base class's private members when asked about a derived class, so
    /// each class is asked for its own.
    /// </summary>
    public const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, DesignerMember[]> ByType = [];

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private DesignerMember(FieldInfo? field, PropertyInfo? property)
    {
        (_field, _property) = (field, property);
        Type = property?.PropertyType ?? field!.FieldType;
        IsShared = IsSharedType(Type);
    }

    /// <summary>
    /// The property comes first because Find matches by this name, and content doesn't know a
    /// backing field's name.
    /// </summary>
    public MemberInfo Info => (MemberInfo?)_property ?? _field!;

    public Type Type { get; }

    /// <summary>Whether a clone can take the value as it is.</summary>
    public bool IsShared { get; }

    public static DesignerMember[] Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var members))
        {
            // Base classes come first and, within a class, fields before properties. Find takes
            // the last match, so a derived member wins over a base one, and for "speed" a property
            // Speed wins over a field _speed.
            ByType[type] = members = [.. Lineage(type).Reverse().SelectMany(DeclaredBy)];
        }

        return members;
    }

    /// <summary>An exact match wins; failing that, case and a leading underscore don't matter.</summary>
    public static DesignerMember? Find(Type type, string name) =>
        Array.FindLast(Of(type), member => member.Info.Name == name) ??
        Array.FindLast(Of(type), member => member.Info.Name.TrimStart('_').Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A type and its base classes, most derived first.</summary>
    public static IEnumerable<Type> Lineage(Type type)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            yield return current;
        }
    }

    /// <summary>The element type of an array or list, else null.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : type.IsSZArray ? type.GetElementType()
        : null;

    public static bool IsSceneReference(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    /// <summary>
    /// A struct is shared only if its fields all can be: one of three floats is, one holding a List
    /// is not. The primitive test also ends the recursion, as an int's own field is again an int.
    /// </summary>
    public static bool IsSharedType(Type type) =>
        type.IsValueType
            ? type.IsPrimitive || Array.TrueForAll(type.GetFields(Declared), field => IsSharedType(field.FieldType))
            : type == typeof(string) || type.IsAssignableTo(typeof(Asset)) || type.IsAssignableTo(typeof(IImmutable));

    public object? Read(object owner) => _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner);

    /// <summary>Goes through the setter, if there is one.</summary>
    public void Set(object owner, object? value)
    {
        if (_property?.SetMethod is { } setter)
        {
            // Unwrapped, a FormatException thrown by a setter still reaches the handler in
            // ContentFile.Try.
            setter.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, [value], null);
        }
        else
        {
            _field!.SetValue(owner, value);
        }
    }

    /// <summary>Goes round the setter where it can, since a copy needs none of its side effects.</summary>
    public void Store(object owner, object? value)
    {
        if (_field is not null)
        {
            _field.SetValue(owner, value);
        }
        else
        {
            Set(owner, value);
        }
    }

    private static IEnumerable<DesignerMember> DeclaredBy(Type type)
    {
        foreach (var field in type.GetFields(Declared))
        {
            if (Qualifies(field, field.FieldType, field is { IsPublic: true, IsInitOnly: false }))
            {
                yield return new DesignerMember(field, null);
            }
        }

        foreach (var property in type.GetProperties(Declared))
        {
            var backing = type.GetField($"<{property.Name}>k__BackingField", Declared);
            // Without a backing field, a property needs [Designer] even if its setter is public.
            if (Qualifies(property, property.PropertyType, backing is not null && property.SetMethod is { IsPublic: true }))
            {
                yield return new DesignerMember(backing, property);
            }
        }
    }

    /// <summary>
    /// [Transient] keeps a member out even when it is public or marked [Designer].
    /// </summary>
    private static bool Qualifies(MemberInfo member, Type type, bool isOpen) =>
        (isOpen || member.IsDefined(typeof(DesignerAttribute))) && !member.IsDefined(typeof(TransientAttribute)) && IsDesignerType(type);

    private static bool IsDesignerType(Type type) =>
        type.IsValueType || IsSharedType(type) || IsSceneReference(type) || type.IsDefined(typeof(DesignerAttribute)) ||
        (ElementOf(type) is { } element && IsDesignerType(element));
}
