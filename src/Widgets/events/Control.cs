namespace Velkaris.Widgets;

/// <summary>A component that hears what the pointer does to the widget on its object.</summary>
public abstract class Control : Behaviour
{
    /// <summary>Whether the object needs a <see cref="HitArea"/> for this component's sake.</summary>
    protected virtual bool TakesPointer => true;

    protected internal virtual void HandleHover(bool isOver)
    {
    }

    protected internal virtual void HandlePress(bool isDown)
    {
    }

    protected internal virtual void HandleClick()
    {
    }

    protected internal virtual void HandleDragStart()
    {
    }

    /// <summary>The delta is in screen pixels.</summary>
    protected internal virtual void HandleDrag(Vector2 delta)
    {
    }

    protected internal virtual void HandleDragEnd()
    {
    }

    protected internal virtual void HandleDrop(Node dragged)
    {
    }

    protected override void OnCreate()
    {
        if (TakesPointer)
        {
            Node.GetOrAdd<HitArea>();
        }
    }
}
