/*
 * Measures how two fingers turn and spread against one stored vector that all callers share.
 * BeginMultiFingersTouch stores it, GetRotation and GetPinch measure from it and move it on, and
 * EndMultiFingersTouch clears it once fewer than two touches remain. IsRotation and IsPinch only
 * compare, so asking them uses up no movement.
 */
namespace Velkaris.Game.UI;

public sealed partial class InputManager
{
    private const float LeastPinch = 0.001f;

    /// <summary>From the second finger to the first, as last measured.</summary>
    private static Vector2 previousFingerVector;

    private static Vector2 FingerVector => Input.Touches[0].Position - Input.Touches[1].Position;

    private static float TurnDegrees => SignedAngle(previousFingerVector, FingerVector) * Maths.RadToDeg;

    private static float Spread => FingerVector.Length() - previousFingerVector.Length();

    private static bool AreTwoDown => Input.Touches is [{ Phase: not TouchPhase.Ended }, { Phase: not TouchPhase.Ended }];

    public static bool BeginMultiFingersTouch()
    {
        // The vector is taken only as the second finger lands, yet the result below is true
        // whenever two or more touches exist.
        if (Input.Touches is [{ Phase: TouchPhase.Began or TouchPhase.Stationary }, { Phase: TouchPhase.Began }, ..])
        {
            previousFingerVector = FingerVector;
        }

        return Input.Touches.Count >= 2;
    }

    public static bool EndMultiFingersTouch()
    {
        var ended = Input.Touches.Count < 2;
        previousFingerVector = ended ? Vector2.Zero : previousFingerVector;
        return ended;
    }

    /// <summary>In radians, counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));

    /// <summary>
    /// Only directions count: fingers moving straight apart give -1, so a minDOT of -0.5 asks for
    /// more than 120 degrees between them.
    /// </summary>
    public static bool FingersMovedInOppositeDirections(Vector2 finger0, Vector2 finger1, float minDOT) =>
        Vector2.Dot(finger0.Normalized, finger1.Normalized) < minDOT;

    public static bool IsRotation(float minRotation) => Input.Touches.Count == 2 && MathF.Abs(TurnDegrees) >= minRotation;

    /// <summary>The turn in degrees since the last measure.</summary>
    public static float GetRotation() => AreTwoDown ? Measure(TurnDegrees) : 0;

    public static bool IsPinch(float minDistance, float minDot) => AreOpposed(minDot) && MathF.Abs(Spread) >= minDistance;

    /// <summary>How many pixels the fingers have spread since the last measure.</summary>
    public static float GetPinch(float minDot) => AreTwoDown && MathF.Abs(Spread) > LeastPinch && AreOpposed(minDot) ? Measure(Spread) : 0;

    private static bool AreOpposed(float minDot) =>
        Input.Touches is [var first, var second] && FingersMovedInOppositeDirections(first.Delta, second.Delta, minDot);

    /// <summary>
    /// The argument is worked out before the stored vector moves on. As turn and spread share that
    /// vector, whichever is measured first leaves the other nothing until the fingers move again.
    /// </summary>
    private static float Measure(float result)
    {
        previousFingerVector = FingerVector;
        return result;
    }
}
