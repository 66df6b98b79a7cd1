namespace Velkaris.Engine;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    // Poses change all the time and their volumes must hear of it. Most objects have one volume or none, and keeping
    // it at hand spares a visit to every component, each a cache miss once the objects outgrow the caches.
    private Volume? _volume;
    private bool _hasSeveralVolumes;

    public ListView<Component> Components => new(_components);

    /// <summary>Every callback that some behaviour of this object has ever handled.</summary>
    internal Callbacks Handled { get; private set; }

    /// <summary>On an active object, the creation and enable steps run inside the call.</summary>
    public T Add<T>() where T : Component, new() => (T)Add(new T());

    /// <inheritdoc cref="Add{T}"/>
    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    public T[] GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>Searches this object, then its descendants depth first. Branches that are switched off are skipped.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (var child in _children)
        {
            if ((includeInactive || child._active) && child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <inheritdoc cref="GetInChildren{T}"/>
    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends what <see cref="GetAllInChildren{T}"/> would return.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            if (includeInactive || child._active)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? _parent?.GetInParent<T>();

    /// <summary>Calls the operation of that name on each component of this object that has one.</summary>
    public void Send(string operation, object? argument = null)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            Operations.TryCall(_components[i], operation, argument);
        }
    }

    internal void Remove(Component component)
    {
        _components.Remove(component);
        if (component is Volume)
        {
            FindVolumes();
        }
    }

    private Component Add(Component component)
    {
        component.Attach(this);
        if (_isDying)
        {
            component.MarkGone();
            return component;
        }

        _components.Add(component);
        if (component is Volume volume)
        {
            _hasSeveralVolumes = _volume is not null;
            _volume ??= volume;
        }
        if (component is Behaviour behaviour)
        {
            Handled |= behaviour.Handled;
            NotifyVolumes(replaced: false);
            Get<Renderer>()?.RefreshAdvancing();
        }

        component.RefreshLiveness();
        return component;
    }

    private void NotifyVolumes(bool replaced)
    {
        if (!_hasSeveralVolumes)
        {
            _volume?.Invalidate(replaced);
            return;
        }

        foreach (var component in _components)
        {
            (component as Volume)?.Invalidate(replaced);
        }
    }

    private void FindVolumes()
    {
        (_volume, _hasSeveralVolumes) = (null, false);
        foreach (var component in _components)
        {
            if (component is Volume volume)
            {
                _hasSeveralVolumes = _volume is not null;
                _volume ??= volume;
            }
        }
    }
}
