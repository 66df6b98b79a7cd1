/*
 * Works out which fields of a class and its base classes are stored, in what order and under what
 * names. Of fills both views in one pass: Members gives the order for writing, and the name table
 * behind Find serves reading.
 */
using System.Reflection;

namespace Velkaris.Serialization;

/// <summary>The stored fields of a class in writing order, and the names under which a reader finds them.</summary>
internal sealed class ClassLayout
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, FieldInfo> _byName = [];

    public List<(string Name, FieldInfo Field)> Members { get; } = [];

    public static ClassLayout Of(Type type, MemberOrder order)
    {
        var layout = new ClassLayout();
        // The walk goes from the class up to its bases, so the most derived field claims the plain
        // name.
        for (var owner = type; owner != null; owner = owner.BaseType)
        {
            var own = new List<(string, FieldInfo)>();
            // GetFields promises no order, so the metadata token supplies a steady one.
            foreach (var field in owner.GetFields(Declared).OrderBy(field => field.MetadataToken))
            {
                var property = PropertyBackedBy(field);
                if (field.IsDefined(typeof(NotStoredAttribute)) || property?.IsDefined(typeof(NotStoredAttribute)) == true)
                {
                    continue;
                }

                var plain = property?.Name ?? field.Name;
                var qualified = $"{owner.Name}+{plain}";
                var isPublic = property?.GetMethod?.IsPublic ?? field.IsPublic;
                // If Derived and its base class Base both have a field id, Derived's is stored as
                // id and Base's as Base+id.
                var isHidden = !layout._byName.TryAdd(plain, field);
                layout._byName[qualified] = field;
                own.Add((isHidden || (order == MemberOrder.OwnFirst && owner != type && !isPublic) ? qualified : plain, field));
            }

            // Inserting each base at the front puts the topmost class first; the other order
            // appends it.
            layout.Members.InsertRange(order == MemberOrder.BaseFirst ? 0 : layout.Members.Count, own);
        }

        return layout;
    }

    /// <summary>
    /// If the qualified name is unknown, the part after the last plus sign is tried, so Other+id
    /// still finds id.
    /// </summary>
    public FieldInfo? Find(string storedName) =>
        _byName.GetValueOrDefault(storedName) ?? _byName.GetValueOrDefault(storedName[(storedName.LastIndexOf('+') + 1)..]);

    // The compiler names such a field "<Property>k__BackingField".
    private static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared) : null;
}
