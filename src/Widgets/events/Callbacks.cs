namespace Velkaris.Widgets;

/// <summary>A list of handlers that run in the order in which they were added; a change made by one counts from the next run.</summary>
public sealed class Callbacks
{
    private Action[] _handlers = [];

    public int Count => _handlers.Length;

    /// <summary>Adds a handler, unless the list has it already.</summary>
    public void Add(Action handler)
    {
        if (!_handlers.Contains(handler))
        {
            _handlers = [.. _handlers, handler];
        }
    }

    public void AddOnce(Action handler)
    {
        void Once()
        {
            Remove(Once);
            handler();
        }

        Add(Once);
    }

    public void Remove(Action handler) => _handlers = Array.FindAll(_handlers, other => other != handler);

    public void Clear() => _handlers = [];

    public void Invoke()
    {
        foreach (var handler in _handlers)
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
