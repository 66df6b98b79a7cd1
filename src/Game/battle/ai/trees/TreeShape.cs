using System.Collections;
using System.Reflection;

namespace Velkaris.Game.Battle.Trees;

/// <summary>
/// Checks that a tree read from a file can be evaluated: each tick walks it recursively, so a node that leads back to one
/// of its ancestors, or a chain far deeper or larger than any tree written by hand, would end the game.
/// </summary>
public static class TreeShape
{
    /// <summary>The longest chain of nodes allowed, from the root down.</summary>
    public const int MaxDepth = 256;

    /// <summary>The most nodes that one tick may pass through, a shared node counted each time it is reached.</summary>
    public const int MaxVisits = 100_000;

    private static readonly Dictionary<Type, FieldInfo[]> Links = [];

    /// <summary>Why the tree cannot be run, or null if it can.</summary>
    public static string? Fault(AINode root)
    {
        var ancestors = new HashSet<AINode>(ReferenceEqualityComparer.Instance) { root };
        var path = new Stack<(AINode Node, IEnumerator<AINode> Children)>();
        path.Push((root, ChildrenOf(root).GetEnumerator()));
        for (var visits = 1; path.TryPeek(out var top);)
        {
            if (!top.Children.MoveNext())
            {
                ancestors.Remove(path.Pop().Node);
                continue;
            }

            var child = top.Children.Current;
            if (ancestors.Contains(child))
            {
                return $"the node \"{child.NodeName}\" leads back to itself";
            }

            if (path.Count >= MaxDepth)
            {
                return $"it is more than {MaxDepth} nodes deep";
            }

            if (++visits > MaxVisits)
            {
                return $"a tick would pass through more than {MaxVisits} nodes";
            }

            ancestors.Add(child);
            path.Push((child, ChildrenOf(child).GetEnumerator()));
        }

        return null;
    }

    /// <summary>Every node that a field of this one holds, alone or in a list, including a stored result.</summary>
    private static IEnumerable<AINode> ChildrenOf(AINode node)
    {
        foreach (var field in LinksOf(node.GetType()))
        {
            switch (field.GetValue(node))
            {
                case AINode child:
                    yield return child;
                    break;
                case IEnumerable items and not string:
                    foreach (var item in items)
                    {
                        if (item is AINode child)
                        {
                            yield return child;
                        }
                    }

                    break;
            }
        }
    }

    private static FieldInfo[] LinksOf(Type type)
    {
        if (!Links.TryGetValue(type, out var fields))
        {
            const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var all = new List<FieldInfo>();
            for (var level = type; level is not null; level = level.BaseType)
            {
                all.AddRange(level.GetFields(Declared).Where(field => field.FieldType is { IsValueType: false } && field.FieldType != typeof(string)));
            }

            Links[type] = fields = [.. all];
        }

        return fields;
    }
}
