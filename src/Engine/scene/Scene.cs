namespace Velkaris.Engine;

/// <summary>The objects that exist now, and the loading of others in their place.</summary>
public static class Scene
{
    private static readonly Roster<Node> RootList = new(static node => ref node.RootSeat);

    /// <summary>Raised when the objects of a new scene have woken.</summary>
    public static event Action? Loaded;

    public static string Name { get; private set; } = "";

    /// <summary>A copy of the list of top-level objects, oldest first.</summary>
    public static Node[] Roots => [.. ListRoots()];

    /// <summary>The first active object of that name. The name may go on as a path.</summary>
    public static Node? Find(string path)
    {
        var steps = path.TrimStart('/').Split('/', 2);
        return First(node => node.Name == steps[0] && node.Find(steps.Length > 1 ? steps[1] : "") is { ActiveInTree: true } found
            ? found
            : null);
    }

    public static Node? FindWithTag(string tag) => First(node => node.Tag == tag ? node : null);

    public static Node[] FindAllWithTag(string tag) =>
        [.. ListRoots().SelectMany(root => root.SelfAndDescendants()).Where(node => node.ActiveInTree && node.Tag == tag)];

    /// <summary>The first such component on an active object.</summary>
    public static T? FindFirst<T>() where T : class => First(node => node.Get<T>());

    /// <summary>Every such component on an active object. Walks the whole scene: not for every frame.</summary>
    public static T[] FindAll<T>() where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
        {
            if (root.ActiveInTree)
            {
                root.CollectInChildren(found);
            }
        }

        return [.. found];
    }

    public static bool Exists(string name) => Resources.FindScene(name) is not null;

    /// <summary>Replaces all that is not persistent, inside the call. A scene that can't be read is logged and changes nothing.</summary>
    public static bool Load(string name)
    {
        if (Resources.LoadScene(name) is not { } template)
        {
            return false;
        }

        DestroyRoots(root => !root.IsPersistent);
        Name = name;
        var roots = Cloner.Copy(template).Children.ToArray();
        foreach (var root in roots)
        {
            root.EnterScene(null);
        }

        Node.RefreshActivity(roots);
        Loaded?.Invoke();
        return true;
    }

    /// <summary>Loads a scene at the start of a later frame.</summary>
    public static AsyncLoad LoadAsync(string name) => new(() => Load(name));

    internal static void AddRoot(Node node) => RootList.Set(node, true);

    internal static void RemoveRoot(Node node) => RootList.Set(node, false);

    internal static void Clear()
    {
        DestroyRoots(_ => true);
        Name = "";
    }

    private static void DestroyRoots(Func<Node, bool> isDoomed)
    {
        // A destruction step can make new objects, for instance by touching a lazy singleton.
        const int MaxRounds = 8;
        for (var round = 0; round < MaxRounds && ListRoots().Where(isDoomed).ToArray() is [_, ..] doomed; round++)
        {
            foreach (var root in doomed)
            {
                root.DestroyNow();
            }
        }
    }

    private static List<Node> ListRoots()
    {
        List<Node> roots = [];
        foreach (var root in RootList)
        {
            roots.Add(root);
        }

        return roots;
    }

    private static T? First<T>(Func<Node, T?> pick) where T : class
    {
        foreach (var root in RootList)
        {
            if (First(root, pick) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static T? First<T>(Node node, Func<Node, T?> pick) where T : class
    {
        if (!node.ActiveInTree)
        {
            return null;
        }

        var found = pick(node);
        for (var i = 0; found is null && i < node.Children.Count; i++)
        {
            found = First(node.Children[i], pick);
        }

        return found;
    }
}
