/*
 * UpdateInput turns the current touches into two tracked points and a drag state, which the
 * getters then report. A single touch sets the press point, and going further from it than the
 * threshold starts a drag. Any other number of touches ends the drag at once.
 */
namespace Velkaris.Game.UI;

/// <summary>Follows up to two fingers and tells when a single one has begun to drag.</summary>
public sealed class TouchInput : InputInterface
{
    private const float DragThresholdInches = 0.05f;
    private const float draggingThreshold = 0;

    /// <summary>
    /// The distance in pixels, so 16 on a screen of 320 dots per inch.
    /// </summary>
    private readonly float dragThreshold = Screen.Dpi * DragThresholdInches;
    private int prevPointCount;
    private int fingerId;
    private Vector2 pressPoint;
    private TrackedPoint _pointA;
    private TrackedPoint _pointB;

    public int PointCount => Input.Touches.Count;

    public bool IsDragging { get; private set; }

    public bool IsDragStarted { get; private set; }

    public bool IsDragMoving { get; private set; }

    public Vector2 DragStartPoint => pressPoint;

    public Vector2 GetPointDelta(int index) => index switch { 0 => _pointA.Delta, 1 => _pointB.Delta, _ => Input.Touches[index].Delta };

    /// <summary>
    /// The first two points keep their last reading after their finger has gone; higher indexes
    /// read the touches directly.
    /// </summary>
    public Vector2 GetPoint(int index) => index switch { 0 => _pointA.Current, 1 => _pointB.Current, _ => Input.Touches[index].Position };

    public bool GetDown() => Input.Touches is [{ Phase: TouchPhase.Began }, ..];

    public bool GetUp() => prevPointCount == 1 && PointCount == 0;

    public bool GetPress() => PointCount > 0;

    public void UpdateInput()
    {
        var touches = Input.Touches;
        if (touches.Count > 0)
        {
            // When another finger becomes the first touch its path starts afresh, or the gap
            // between the two fingers would count as movement.
            _pointA.Track(touches[0], reset: touches[0].FingerId != fingerId);
            fingerId = touches[0].FingerId;
        }

        if (touches.Count > 1)
        {
            _pointB.Track(touches[1], reset: false);
        }

        if (touches is [var only])
        {
            // The press point stays while there is one touch and is taken anew when the count
            // becomes one, so a finger left over from two must cover the whole threshold again.
            pressPoint = prevPointCount == 1 ? pressPoint : only.Position;
            // Copied before the test below can raise IsDragStarted, which is what holds IsDragging
            // back by one reading.
            IsDragging = IsDragStarted;
            IsDragMoving = IsDragging && only.Phase == TouchPhase.Moved;
            IsDragStarted |= Vector2.Distance(only.Position, pressPoint) > dragThreshold;
        }
        else
        {
            IsDragStarted = IsDragging = IsDragMoving = false;
        }

        prevPointCount = touches.Count;
    }

    private struct TrackedPoint
    {
        public Vector2 Current;
        public Vector2 Delta;

        private Vector2 _previous;

        public void Track(in Touch touch, bool reset)
        {
            Current = touch.Position;
            // Starting from the current position makes the first delta of a new touch zero.
            _previous = reset || touch.Phase == TouchPhase.Began ? Current : _previous;
            var moved = Vector2.Distance(Current, _previous) > draggingThreshold;
            (Delta, _previous) = moved ? (Current - _previous, Current) : (Vector2.Zero, _previous);
        }
    }
}
