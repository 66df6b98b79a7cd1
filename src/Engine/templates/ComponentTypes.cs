using System.Reflection;

namespace Velkaris.Engine;

/// <summary>Finds the component classes of the program by the names that content uses.</summary>
public static class ComponentTypes
{
    private static readonly string ProductPrefix = typeof(Node).Assembly.GetName().Name!.Split('.')[0];
    private static readonly HashSet<Assembly> Scanned = [];
    private static readonly List<Type> Known = [];
    private static readonly Dictionary<string, Type> ByName = [];

    /// <summary>By class name; where two classes share one, with enough of the namespace in front to tell them apart.</summary>
    /// <exception cref="FormatException">No class, or more than one, has that name.</exception>
    public static Type Named(string name)
    {
        if (ByName.TryGetValue(name, out var type))
        {
            return type;
        }

        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(assembly => IsOurs(assembly.GetName())))
        {
            Scan(assembly);
        }

        return ByName[name] = Known.FindAll(known => known.FullName!.Replace('+', '.').EndsWith("." + name, StringComparison.Ordinal)) switch
        {
            [var only] => only,
            [] => throw new FormatException($"there is no component \"{name}\""),
            var several => throw new FormatException($"\"{name}\" could be {string.Join(" or ", several)}"),
        };
    }

    private static bool IsOurs(AssemblyName name) => name.Name?.StartsWith(ProductPrefix, StringComparison.Ordinal) == true;

    private static void Scan(Assembly assembly)
    {
        if (!Scanned.Add(assembly))
        {
            return;
        }

        Known.AddRange(assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component))));
        foreach (var reference in assembly.GetReferencedAssemblies().Where(IsOurs))
        {
            Scan(Assembly.Load(reference));
        }
    }
}
