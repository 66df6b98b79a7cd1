namespace Velkaris.Engine;

/// <summary>An object in the scene: a name, a pose, a place in the tree and a list of components.</summary>
public sealed partial class Node : IMortal
{
    public const string Untagged = "Untagged";

    // Shared by nested activations, each of which works on its own stretch at the end.
    private static readonly List<Component> Changing = [];

    // Most objects never have children. They share one empty list, which is always at hand in the cache, where a list
    // of their own would cost a visit to memory each time that their pose changes.
    private static readonly List<Node> NoChildren = [];

    private List<Node> _children = NoChildren;
    private Node? _parent;
    private bool _active = true;
    private bool _isDying;

    /// <summary>Makes an active object at the root of the current scene.</summary>
    public Node(string name = "Node")
    {
        Name = name;
        IsInScene = ActiveInTree = true;
        Scene.AddRoot(this);
    }

    /// <summary>Makes an active object at its parent's origin, on its parent's layer.</summary>
    public Node(string name, Node parent)
    {
        Name = name;
        Layer = parent.Layer;
        IsInScene = parent.IsInScene;
        ActiveInTree = parent.ActiveInTree;
        _parent = parent;
        parent.AddChild(this);
    }

    private Node(string name, bool active) => (Name, _active) = (name, active);

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                NotifyVolumes(replaced: true);
            }
        }
    }

    public bool IsGone { get; private set; }

    /// <summary>False for a template, which never wakes and is only there to be cloned.</summary>
    public bool IsInScene { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value)
            {
                _active = value;
                RefreshActivity();
            }
        }
    }

    /// <summary>Whether the object and all its ancestors are switched on.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>Setting it keeps the world pose.</summary>
    public Node? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    public Node Root => _parent?.Root ?? this;

    /// <summary>A live view: copy it before reparenting children in a loop.</summary>
    public ListView<Node> Children => new(_children);

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (_parent?._children is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    internal bool IsPersistent { get; private set; }

    /// <summary>Where a root stands in the scene's list.</summary>
    internal int RootSeat;

    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == _parent || _isDying)
        {
            return;
        }

        if (parent is not null && (parent.IsWithin(this) || parent.IsInScene != IsInScene))
        {
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);

        // An object taken out of a persistent tree goes on surviving.
        IsPersistent = parent is null && Root.IsPersistent;
        Unlink();
        Link(parent);
        InvalidatePose();
        if (keepWorldPose)
        {
            (Position, Rotation) = (position, rotation);
            LocalScale = parent is null ? scale : Divide(scale, parent.WorldScale);
        }

        NotifyReparented();
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (_parent?.IsWithin(ancestor) ?? false);

    /// <summary>Follows names separated by '/', inactive objects included. ".." is the parent.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        if (name is "" or ".")
        {
            return rest.IsEmpty ? this : Find(rest);
        }

        if (name is "..")
        {
            return _parent?.Find(rest);
        }

        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(rest) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first descendant of that name, depth first, inactive ones included.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object and everything below it, depth first.</summary>
    public IEnumerable<Node> SelfAndDescendants() => _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Lets this object's tree survive scene loads.</summary>
    public void MakePersistent() => Root.IsPersistent = true;

    /// <summary>A deep copy in the scene, with the same local pose, woken at once if it is active.</summary>
    public Node Clone(Node? parent = null)
    {
        var copy = Cloner.Copy(this);
        copy.EnterScene(parent.OrNull());
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>A deep copy at the root of the scene that already has this pose when it wakes.</summary>
    public Node Clone(Vector3 position, Quaternion rotation)
    {
        var copy = Cloner.Copy(this);
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation);
        copy.EnterScene(null);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>Destroys the tree at the end of the frame, or of the frame in which the scaled delay runs out.</summary>
    public void Destroy(float delay = 0) => Graveyard.Schedule(this, delay);

    /// <summary>Destroys the tree inside the call. Prefer <see cref="Destroy"/>.</summary>
    public void DestroyNow()
    {
        if (_isDying || !IsInScene)
        {
            return;
        }

        _isDying = true;
        RefreshActivity();
        DestroyComponents();
        Unlink();
        _parent = null;
        MarkGone();
    }

    public override string ToString() => Path;

    /// <summary>Makes an object outside the scene, for a template or a copy under construction.</summary>
    internal static Node Dormant(string name, Node? parent, bool active = true)
    {
        var node = new Node(name, active);
        node.Link(parent);
        return node;
    }

    /// <summary>Moves a dormant tree into the scene without waking it.</summary>
    internal void EnterScene(Node? parent)
    {
        MarkInScene();
        Unlink();
        Link(parent);
        InvalidatePose();
    }

    /// <summary>Switches on every tree before waking the first, so that creation steps can find one another's objects.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<Node> trees)
    {
        var start = Changing.Count;
        foreach (var tree in trees)
        {
            tree.PropagateActivity();
        }

        for (int i = start, end = Changing.Count; i < end; i++)
        {
            Changing[i].RefreshLiveness();
        }

        Changing.RemoveRange(start, Changing.Count - start);
    }

    private void RefreshActivity() => RefreshActivity(this);

    private void PropagateActivity()
    {
        var active = _active && IsInScene && !_isDying && (_parent?.ActiveInTree ?? true);
        if (active == ActiveInTree)
        {
            return;
        }

        ActiveInTree = active;
        foreach (var component in _components)
        {
            Changing.Add(component);
            if (!active)
            {
                (component as Behaviour)?.StopAllRoutines();
            }
        }

        foreach (var child in _children)
        {
            child.PropagateActivity();
        }
    }

    private void AddChild(Node child)
    {
        if (_children == NoChildren)
        {
            _children = [];
        }

        _children.Add(child);
    }

    private void Link(Node? parent)
    {
        _parent = parent;
        if (parent is not null)
        {
            parent.AddChild(this);
        }
        else if (IsInScene)
        {
            Scene.AddRoot(this);
        }
    }

    private void Unlink()
    {
        _parent?._children.Remove(this);
        Scene.RemoveRoot(this);
    }

    private void MarkInScene()
    {
        IsInScene = true;
        foreach (var child in _children)
        {
            child.MarkInScene();
        }
    }

    private void NotifyReparented()
    {
        NotifyVolumes(replaced: true);
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].NotifyReparented();
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].NotifyReparented();
        }
    }

    // The whole tree stays readable until every destruction step has run.
    private void DestroyComponents()
    {
        foreach (var component in _components.ToArray())
        {
            component.RunDestructionStep();
        }

        if (_children.Count == 0)
        {
            return;
        }

        foreach (var child in _children.ToArray())
        {
            if (child._parent == this)
            {
                child._isDying = true;
                child.DestroyComponents();
            }
        }
    }

    private void MarkGone()
    {
        IsGone = _isDying = true;
        foreach (var component in _components)
        {
            component.MarkGone();
        }

        foreach (var child in _children)
        {
            child.MarkGone();
        }

        _components.Clear();
        if (_children != NoChildren)
        {
            _children.Clear();
        }
        (_volume, _hasSeveralVolumes) = (null, false);
    }
}
