/*
 * Builds quaternions from angles, axes and directions, and reads angles back out of them. FromTo
 * takes its angle and axis from Maths, whose own vector turns use AngleAxis and the operator
 * defined here. LookRotation builds a frame of three axes and falls back to FromTo when up doesn't
 * settle the roll.
 */
namespace Velkaris.Engine;

/// <summary>Rotations in degrees. In <c>a * b</c>, b is applied first.</summary>
public static class RotationExtensions
{
    /// <summary>
    /// Compared with the sine of the pitch, so it is reached about 0.08 degrees from straight up or
    /// down.
    /// </summary>
    private const float GimbalLock = 0.999999f;

    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        public static Quaternion FromTo(Vector3 from, Vector3 to) =>
            Quaternion.AngleAxis(Maths.Angle(from, to), Maths.TurningAxis(from, to));

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>Looking along zero is no rotation.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            // Forward is zero or parallel to up. For zero, FromTo measures an angle of 0 and gives
            // the identity.
            if (x == Vector3.Zero)
            {
                return Quaternion.FromTo(Vector3.UnitZ, z);
            }

            var y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        /// <summary>Pitch, yaw and roll, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                // The root is never negative, so pitch stays within 90 degrees of level; -30 is
                // reported as 330.
                var pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
                // Near vertical, yaw and roll turn about the same line and can't be told apart, so
                // yaw takes the whole turn.
                return MathF.Abs(m.M32) < GimbalLock
                    ? new Vector3(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)))
                    : new Vector3(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0);
            }
        }
    }

    // A rounding error just below zero must read as 0, not as 360.
    private static float Wrap(float radians) => radians * Maths.RadToDeg is var degrees && degrees < -1e-4f ? degrees + 360 : MathF.Abs(degrees);
}
