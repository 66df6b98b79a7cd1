/*
 * Blends, steps, measures and damps numbers, directions and rotations. The angle functions work in
 * degrees and go through Repeat or Atan2, so they cope with wrapping and with nearly parallel
 * input. Turning one vector towards another is split in two: Turn yields a unit direction about
 * the axis from TurningAxis, and the caller multiplies it by a length blended separately. Nothing
 * is stored here, so a caller of SmoothDamp must keep the velocity from one call to the next.
 */
namespace Velkaris.Engine;

/// <summary>Single-precision helpers. Angles are degrees; interpolation clamps its parameter.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Vectors shorter than this count as zero.</summary>
    public const float Tiny = 1e-5f;

    private const float MinSmoothTime = 1e-4f;
    private const float SmoothSquare = 0.48f;
    private const float SmoothCube = 0.235f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts a minimum above the maximum.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// NaN fails the comparison and so becomes 0.
    /// </summary>
    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>Zero counts as positive.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>
    /// The tolerance grows with the larger operand, about 0.001 at 1000; the second term keeps it
    /// above zero near 0.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>
    /// Floor makes negative values wrap upwards: -30 over 360 gives 330. Rounding can still yield
    /// the length itself, for a value just below zero.
    /// </summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>
    /// Measures back from the peak of a wave twice as long: 4 over a length of 3 gives 3 - |4 - 3|
    /// = 2.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static Colour Lerp(Colour from, Colour to, float t) => Colour.Lerp(from, to, t);

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Clamp01(t));

    /// <summary>
    /// Equal ends give 0 instead of a division by zero. Descending ranges work: 2.5 between 10 and
    /// 0 gives 0.75.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return from + (to - from) * t * t * (3 - 2 * t);
    }

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 10 to 350 the difference wraps to 340, which becomes -20; from 350 to 10 it wraps
        // to 20 and stays.
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>
    /// The result isn't wrapped: from 350 to 10 it ends at 370.
    /// </summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Clamp01(t)));

    /// <summary>Turns the direction along the arc and blends the length.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        // A vector this short has no usable direction to turn, so the blend is a straight line.
        if (from.Length() < Tiny || to.Length() < Tiny)
        {
            return Lerp(from, to, t);
        }

        return Turn(from, to, Angle(from, to) * Clamp01(t)) * Lerp(from.Length(), to.Length(), t);
    }

    /// <summary>
    /// Lands on the target instead of overshooting; a negative step moves away from it.
    /// </summary>
    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + Sign(to - from) * step;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        // The test for zero matters when the step is negative, since the first test then fails and
        // the division would give NaN.
        return distance <= step || distance == 0 ? to : from + (to - from) / distance * step;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // With 90 degrees to go and 30 allowed, this is a Slerp by a third.
        return angle <= maxDegrees || angle == 0 ? to : Slerp(from, to, maxDegrees / angle);
    }

    public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxDegrees, float maxLengthChange = 0)
    {
        if (from.Length() < Tiny || to.Length() < Tiny)
        {
            // Without a direction only the length change can apply, and its default of 0 leaves
            // the vector where it is.
            return MoveTowards(from, to, maxLengthChange);
        }

        return Turn(from, to, MathF.Min(maxDegrees, Angle(from, to))) * MoveTowards(from.Length(), to.Length(), maxLengthChange);
    }

    /// <summary>The unsigned angle; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        (a, b) = (a.Normalized, b.Normalized);
        // Atan2 keeps its precision near 0 and 180 degrees, where an arccosine of the dot product
        // loses it.
        return a == Vector3.Zero || b == Vector3.Zero ? 0 : MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * RadToDeg;
    }

    public static float Angle(Vector2 a, Vector2 b) => Angle(new Vector3(a, 0), new Vector3(b, 0));

    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Conjugate(a) * b;
        // Atan2 gives half the angle. A quaternion and its negative are the same rotation, so the
        // absolute W picks the shorter turn, at most 180 degrees.
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * RadToDeg;
    }

    /// <summary>
    /// Where the cross product is zero or at right angles to the axis, Sign returns 1 and the angle
    /// stays positive.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    /// <summary>
    /// A zero direction projects to zero, so ProjectOnPlane then returns its vector unchanged.
    /// </summary>
    public static Vector3 Project(Vector3 vector, Vector3 onto) => onto.Normalized * Vector3.Dot(vector, onto.Normalized);

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);

    public static Vector3 ClampLength(Vector3 vector, float max) => vector.Length() > max ? vector.Normalized * max : vector;

    /// <summary>A critically damped spring that reaches the target in about <paramref name="smoothTime"/> seconds.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var omega = 2 / MathF.Max(smoothTime, MinSmoothTime);
        var x = omega * deltaTime;

        // A cubic stand-in for e^-x, close to it over the steps that a frame takes.
        var decay = 1 / (1 + x + (SmoothSquare * x * x) + (SmoothCube * x * x * x));
        var offset = current - target;
        // From rest, 10 away, with a smoothTime of 1 and a step of 0.1, omega is 2, the push is 2
        // and about 9.83 remains.
        var push = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * push) * decay;
        var remaining = (offset + push) * decay;
        // A negative product means that the step crossed the target, so it stops there instead of
        // swinging back.
        if (Vector3.Dot(offset, remaining) >= 0)
        {
            return target + remaining;
        }

        velocity = Vector3.Zero;
        return target;
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // Runs the vector version along x alone, then copies the velocity back for the next call.
        var speed = new Vector3(velocity, 0, 0);
        var result = SmoothDamp(new Vector3(current, 0, 0), new Vector3(target, 0, 0), ref speed, smoothTime, deltaTime);
        velocity = speed.X;
        return result.X;
    }

    /// <summary>The axis that turns one direction into another; for opposite ones, the most upright that will do.</summary>
    internal static Vector3 TurningAxis(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
        // Parallel and opposite directions have no cross product. Forward to back then turns about
        // y; up to down has no upright axis left and turns about x.
        if (axis == Vector3.Zero)
        {
            axis = ProjectOnPlane(Vector3.UnitY, from).Normalized;
        }

        return axis == Vector3.Zero ? Vector3.UnitX : axis;
    }

    /// <summary>
    /// Returns a unit vector whatever the length of its input, so callers must scale it.
    /// </summary>
    private static Vector3 Turn(Vector3 from, Vector3 to, float degrees) =>
        Quaternion.AngleAxis(degrees, TurningAxis(from, to)) * from.Normalized;
}
