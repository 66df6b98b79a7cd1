/*
 * Lets callers search, tag and key nodes without testing for null first: a null node gives null or
 * does nothing. Both tagging methods go through the recursive Mark, and the typed searches find a
 * node first and then ask it for the component.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Velkaris.Game.Shell;

/// <summary>Searches and tree-wide settings on nodes that may be missing.</summary>
public static class SceneObjectExtensions
{
    /// <summary>
    /// The hash is tied to the object, not to its content, so a key holds only within one run and
    /// changes when the node is renamed.
    /// </summary>
    public static string? GetKey(this Node? node) => node is null ? null : node.Name + RuntimeHelpers.GetHashCode(node).ToText();

    public static void SetTag(this Node? node, string tag, bool children = false) => Mark(node, tag, null, children);

    public static void SetTagAndLayer(this Node? node, string tag, int layer, bool children = false) =>
        Mark(node, tag, layer, children);

    /// <summary>The first child of that name or, with <paramref name="recursion"/>, the first descendant, depth first.</summary>
    public static Node? FindChild(this Node? node, string name, bool recursion = false)
    {
        for (var i = 0; i < node?.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Name == name)
            {
                return child;
            }

            // A child's whole subtree is searched before its next sibling, so a deep match can win
            // over a shallower one further on.
            if (recursion && child.FindChild(name, recursion) is { } descendant)
            {
                return descendant;
            }
        }

        return null;
    }

    public static T? FindChild<T>(this Node? node, string path)
        where T : Component => node?.Find(path)?.Get<T>();

    /// <summary>
    /// Only the first node of that name is asked; if it lacks the component the result is null,
    /// even when a later node has it.
    /// </summary>
    public static T? FindChild<T>(this Node? node, string name, bool recursion)
        where T : Component => node.FindChild(name, recursion)?.Get<T>();

    [return: NotNullIfNotNull(nameof(node))]
    public static T? GetOrAddComp<T>(this Node? node)
        where T : Component, new() => node?.GetOrAdd<T>();

    private static void Mark(Node? node, string tag, int? layer, bool children)
    {
        if (node is null)
        {
            return;
        }

        node.Tag = tag;
        // Without a layer, the nodes keep the ones they have.
        node.Layer = layer ?? node.Layer;
        for (var i = 0; children && i < node.Children.Count; i++)
        {
            Mark(node.Children[i], tag, layer, children);
        }
    }
}
