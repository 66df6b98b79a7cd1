/*
 * Copies a tree in two passes: CopyTree first builds a twin of every node and component, then
 * CopyMembers fills in the components' designer members. The split lets a member refer to any
 * object of the tree, even a later one, because its twin is already in Copies. CopyValue decides
 * whether a value is shared, redirected or copied deeply. Both static collections serve a single
 * run of Copy and are emptied at its end, even after an exception.
 */
using System.Collections;

namespace Velkaris.Engine;

/// <summary>Makes a dormant deep copy of a tree. References into the tree are led to their copies; others are kept.</summary>
internal static class Cloner
{
    // Copying runs no callbacks, so it never nests and these can be reused.
    private static readonly Dictionary<object, object> Copies = new(ReferenceEqualityComparer.Instance);
    private static readonly List<(Component Source, Component Copy)> Components = [];

    public static Node Copy(Node source)
    {
        try
        {
            var copy = CopyTree(source, null);
            foreach (var pair in Components)
            {
                CopyMembers(pair.Source, pair.Copy);
            }

            return copy;
        }
        finally
        {
            Copies.Clear();
            Components.Clear();
        }
    }

    private static Node CopyTree(Node source, Node? parent)
    {
        var copy = Node.Dormant(source.Name, parent, source.Active);
        (copy.Tag, copy.Layer) = (source.Tag, source.Layer);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (source.LocalPosition, source.LocalRotation, source.LocalScale);
        Copies[source] = copy;
        foreach (var component in source.Components)
        {
            var twin = copy.Add(component.GetType());
            Copies[component] = twin;
            Components.Add((component, twin));
        }

        foreach (var child in source.Children)
        {
            CopyTree(child, copy);
        }

        return copy;
    }

    private static void CopyMembers(object source, object copy)
    {
        foreach (var member in DesignerMember.Of(source.GetType()))
        {
            var value = member.Read(source);
            member.Store(copy, member.IsShared ? value : CopyValue(value));
        }
    }

    private static object? CopyValue(object? value)
    {
        if (value is null)
        {
            return null;
        }

        // Besides redirecting references into the tree, this keeps a data object that two members
        // share a single object in the copy.
        if (Copies.TryGetValue(value, out var known))
        {
            return known;
        }

        var type = value.GetType();
        if (value is Node or Component || DesignerMember.IsSharedType(type))
        {
            return value;
        }

        // A list isn't entered in Copies, so two members that share one get a list each.
        if (value is IList items)
        {
            return ValueParser.MakeList(type, [.. items.Cast<object?>().Select(CopyValue)]);
        }

        var copy = Activator.CreateInstance(type, nonPublic: true)!;
        // Entered before its members are copied, so that data which refers back to itself is found
        // above instead of recursing for ever.
        Copies[value] = copy;
        CopyMembers(value, copy);
        return copy;
    }
}
