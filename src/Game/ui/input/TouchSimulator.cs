/*
 * UpdateInput shifts the button state, reads the modifier keys and passes the mouse to one of two
 * readers, which set the points and the count that the getters report. ReadTwoFingers needs a
 * placed first point, marked by hasVPoint, before it counts any finger; ReadOneFinger forgets that
 * point and follows the mouse alone. The debug panel draws the simulated fingers while a point is
 * placed.
 */
namespace Velkaris.Game.UI;

/// <summary>Reads the mouse as a finger. With Control or Shift held, a click places one finger and a drag is the second.</summary>
public sealed class TouchSimulator : Behaviour, InputInterface
{
    private const string MarkerPath = "Textures/Misc/Misc0001t_0001";

    public Texture? vTexture;
    public float texSize = 64;
    public MouseButton mouseButton;

    private bool hasVPoint;
    private Vector2 vPoint;
    private Vector2 pressPoint;
    private Vector2 prevPointA;
    private Vector2 currPointA;
    private Vector2 prevPointB;
    private Vector2 currPointB;
    private int pointCount;
    private bool pressControl;
    private bool pressShift;
    private bool _isHeld;
    private bool _wasHeld;

    public int PointCount => pointCount;

    public bool IsDragging { get; private set; }

    public bool IsDragStarted { get; private set; }

    public bool IsDragMoving { get; private set; }

    public Vector2 DragStartPoint => pressPoint;

    public Vector2 GetPoint(int index) => index switch
    {
        0 => currPointA,
        1 => currPointB,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public Vector2 GetPointDelta(int index) => GetPoint(index) - (index == 0 ? prevPointA : prevPointB);

    /// <summary>
    /// True for one reading only, as UpdateInput keeps the button's former state beside the new
    /// one.
    /// </summary>
    public bool GetDown() => _isHeld && !_wasHeld;

    public bool GetUp() => _wasHeld && !_isHeld;

    public bool GetPress() => _isHeld;

    public void UpdateInput()
    {
        (_wasHeld, _isHeld) = (_isHeld, Input.Mouse.IsHeld(mouseButton));
        (pressControl, pressShift) = (Input.KeyHeld(Key.LeftControl), Input.KeyHeld(Key.LeftShift));
        if (pressControl || pressShift)
        {
            ReadTwoFingers(Input.MousePosition);
        }
        else
        {
            ReadOneFinger(Input.MousePosition);
        }
    }

    protected override void OnStart() => vTexture ??= Resources.Load<Texture>(MarkerPath);

    protected override void OnDestroy() => vTexture = null;

    protected override void OnDebugPanel(DebugPanel panel)
    {
        // The placed finger is shown even with the button up, the second one only while two are
        // counted.
        for (var finger = 0; hasVPoint && vTexture is not null && finger < Math.Max(1, pointCount); finger++)
        {
            var point = GetPoint(finger);
            // Subtracting from the screen's height turns y over, and half of texSize centres the
            // picture: at 64 its corner lies 32 to the left of the point.
            panel.Picture(new Rect(point.X - texSize / 2, Screen.Height - point.Y - texSize / 2, texSize, texSize), vTexture);
        }
    }

    private void ReadTwoFingers(Vector2 mouse)
    {
        // The first press only places the point. If the button stays held, the next reading
        // already counts two fingers.
        if (!hasVPoint)
        {
            hasVPoint = GetDown();
            if (hasVPoint)
            {
                vPoint = prevPointA = currPointA = prevPointB = currPointB = mouse;
            }

            return;
        }

        pointCount = _isHeld ? 2 : 0;
        if (!_isHeld)
        {
            // Letting go puts the first finger back where it was placed, undoing what a drag with
            // Shift did to it.
            prevPointA = currPointA = vPoint;
        }
        else if (GetDown())
        {
            // Both positions are set, so the second finger's jump to a new place gives no delta.
            prevPointB = currPointB = mouse;
        }
        else
        {
            (prevPointB, currPointB, prevPointA) = (currPointB, mouse, currPointA);
            // Shift mirrors the second finger: when that goes 10 to the right the first goes 10 to
            // the left, and they part by 20. With Control alone the first stands still.
            currPointA -= pressShift ? currPointB - prevPointB : Vector2.Zero;
        }
    }

    /// <summary>
    /// On release IsDragStarted takes over the value of IsDragging, so after a drag it stays true
    /// for one more reading.
    /// </summary>
    private void ReadOneFinger(Vector2 mouse)
    {
        (hasVPoint, pointCount) = (false, _isHeld ? 1 : 0);
        if (GetDown())
        {
            pressPoint = prevPointA = currPointA = mouse;
        }
        else if (_isHeld)
        {
            (prevPointA, currPointA) = (currPointA, mouse);
            (IsDragging, IsDragMoving) = (IsDragStarted, IsDragStarted && currPointA != prevPointA);
            // Any distance from the press point starts a drag. It is set after the copy above, so
            // IsDragging follows one reading later.
            IsDragStarted |= currPointA != pressPoint;
        }
        else
        {
            (IsDragStarted, IsDragging, IsDragMoving) = (IsDragging, false, false);
        }
    }
}
