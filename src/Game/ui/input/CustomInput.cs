/*
 * Hands each question and each UpdateInput call on to one TouchInput made along with it, and keeps
 * no pointer state of its own. The drag flags and the deltas of the first two fingers therefore
 * change only when UpdateInput is called.
 */
namespace Velkaris.Game.UI;

/// <summary>The battle's pointer reader, which reads the touches.</summary>
public sealed class CustomInput : InputInterface
{
    public InputInterface Input { get; } = new TouchInput();

    public int PointCount => Input.PointCount;

    public bool IsDragging => Input.IsDragging;

    public bool IsDragStarted => Input.IsDragStarted;

    public bool IsDragMoving => Input.IsDragMoving;

    public Vector2 DragStartPoint => Input.DragStartPoint;

    public Vector2 GetPointDelta(int index) => Input.GetPointDelta(index);

    public Vector2 GetPoint(int index) => Input.GetPoint(index);

    public bool GetDown() => Input.GetDown();

    public bool GetUp() => Input.GetUp();

    public bool GetPress() => Input.GetPress();

    public void UpdateInput() => Input.UpdateInput();
}
