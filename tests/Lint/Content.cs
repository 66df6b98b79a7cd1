namespace Velkaris.Lint;

/// <summary>The content that rules look through.</summary>
public static class Content
{
    /// <summary>The dormant root of every template and scene that loads, with its path.</summary>
    public static IEnumerable<(string Path, Node Root)> Trees =>
        from tree in Resources.List<Node>().Select(path => (Path: path, Root: Resources.Load<Node>(path)))
            .Concat(Resources.ListScenes().Select(name => (Path: $"scene {name}", Root: Resources.LoadScene(name))))
        where tree.Root is not null
        select (tree.Path, tree.Root);

    /// <summary>Every component of a kind in any template or scene, with words that say where it is.</summary>
    public static IEnumerable<(string Where, T Component)> Components<T>() where T : Component =>
        from tree in Trees
        from component in tree.Root.GetAllInChildren<T>(includeInactive: true)
        select ($"{tree.Path}: {component.Node.Path}", component);
}
