/*
 * Turns the current touches into flags and deltas that others read through Instance. Each update
 * clears Click and then goes by the number of touches: two feed ReadSpread, one feeds ReadSingle,
 * and any other number clears Scroll and Move. The static getters read the touches directly,
 * whatever CanTouch says.
 */
namespace Velkaris.Game.UI;

/// <summary>The menus' touch reader: a click, a one-finger move and a two-finger spread, ignoring touches that begin on a widget.</summary>
public sealed partial class InputManager : Behaviour
{
    private const float ReferenceDpi = 326;

    /// <summary>How far in pixels a finger must go to count as moving.</summary>
    public float fixDela = 2;

    private bool TouchDown;
    private Vector3 TouchBeginPoint;
    private float PreDis;
    private bool canTouch = true;
    private Vector3 moveDelta;

    public static InputManager? Instance { get; private set; }

    /// <summary>
    /// While this is false an update only clears Click; Move, Scroll and the deltas keep their last
    /// values.
    /// </summary>
    public bool CanTouch
    {
        get => canTouch;
        set => canTouch = value;
    }

    public bool Click { get; private set; }

    public bool Move { get; private set; }

    public Vector3 MoveDelta => moveDelta;

    public bool Scroll { get; private set; }

    public float ScrollDelta { get; private set; }

    public Vector3 MousePosition => GetMousePosition(0);

    public static int GetTouchCount() => Input.Touches.Count;

    public static Vector3 GetMousePosition(int index) => (TouchAt(index)?.Position ?? Input.MousePosition).WithZ();

    public static Vector3 GetMouseDeltaPosition(int index) => (TouchAt(index)?.Delta ?? Vector2.Zero).WithZ();

    public static bool GetMouseButtonDown(int index) => TouchAt(index)?.Phase == TouchPhase.Began;

    public static bool GetMouseButtonUp(int index) => TouchAt(index)?.Phase == TouchPhase.Ended;

    public static bool GetMouseButton(int index) => TouchAt(index)?.Phase == TouchPhase.Moved;

    protected override void OnCreate()
    {
        Instance = this;
        // Scales the threshold to the screen's density so that it stays the same real distance: 2
        // pixels at 326 dots per inch become 4 at 652.
        fixDela *= Screen.Dpi / ReferenceDpi;
    }

    protected override void OnUpdate()
    {
        Click = false;
        if (!canTouch)
        {
            return;
        }

        switch (Input.Touches)
        {
            case [var first, var second]:
                // Clearing TouchDown keeps the finger left over after a spread from making a click
                // or a move; a new touch has to begin first.
                Move = TouchDown = false;
                ReadSpread(first, second);
                break;
            case [var only]:
                Scroll = false;
                ReadSingle(only);
                break;
            default:
                Scroll = Move = false;
                break;
        }
    }

    private static Touch? TouchAt(int index) => index >= 0 && index < Input.Touches.Count ? Input.Touches[index] : null;

    private void ReadSpread(in Touch first, in Touch second)
    {
        var distance = Vector2.Distance(first.Position, second.Position);
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            // A finger that has just landed has no earlier distance to compare with, so this frame
            // only sets the base for the next.
            PreDis = distance;
            return;
        }

        // ScrollDelta keeps its old value when neither finger moved, so it means something new
        // only while Scroll is true.
        Scroll = first.Delta != Vector2.Zero || second.Delta != Vector2.Zero;
        if (Scroll)
        {
            (ScrollDelta, PreDis) = (distance - PreDis, distance);
        }
    }

    private void ReadSingle(in Touch touch)
    {
        var position = touch.Position.WithZ();
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                (TouchBeginPoint, Move) = (position, false);
                TouchDown = !EventCamera.IsOverWidget(touch.Position);
                break;
            case TouchPhase.Ended when TouchDown:
                // Move still holds from the earlier frames, so the end of a drag is no click.
                Click = !Move;
                break;
            case TouchPhase.Moved when TouchDown && Move:
                (moveDelta, TouchBeginPoint) = (position - TouchBeginPoint, position);
                break;
            case TouchPhase.Moved when TouchDown:
                // Crossing the threshold only sets Move; the delta comes with the next movement
                // and covers the whole way. With a threshold of 2, a finger going from 0 to 3 to 5
                // sets Move at 3 and gets a delta of 5 at 5.
                Move = Vector3.Distance(position, TouchBeginPoint) > fixDela;
                break;
        }
    }
}
