namespace Velkaris.Game.UI;

/// <summary>A reader of one or two pointers. Its owner calls <see cref="UpdateInput"/> once a frame, before asking anything.</summary>
public interface InputInterface
{
    int PointCount { get; }

    /// <summary>True from the reading after the one in which the drag started.</summary>
    bool IsDragging { get; }

    bool IsDragStarted { get; }

    bool IsDragMoving { get; }

    Vector2 DragStartPoint { get; }

    Vector2 GetPointDelta(int index);

    Vector2 GetPoint(int index);

    bool GetDown();

    bool GetUp();

    bool GetPress();

    void UpdateInput();
}
