namespace Velkaris.Forge;

/// <summary>The small functions that every kind of recipe shapes its values with.</summary>
internal static class Shaping
{
    public const float Degree = PI / 180;

    public static float Saturate(float value) => Math.Clamp(value, 0, 1);

    public static float Mix(float from, float to, float share) => from + (to - from) * share;

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, which may lie on either side.</summary>
    public static float Smooth(float from, float to, float value)
    {
        var share = Saturate((value - from) / (to - from));
        return share * share * (3 - 2 * share);
    }

    public static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-16f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>The game's rotation for Euler angles in degrees.</summary>
    public static Matrix4x4 Turn(Vector3 euler) => Matrix4x4.CreateFromYawPitchRoll(euler.Y * Degree, euler.X * Degree, euler.Z * Degree);
}
