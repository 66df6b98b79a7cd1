namespace Velkaris.Forge;

/// <summary>Repeatable randomness: hashes, and the smooth noise made from them.</summary>
internal static class Noise
{
    // Turns each octave against the last, which hides the lattice.
    private static readonly Matrix4x4 NextOctave = Turn(new Vector3(37, 53, 19)) * Matrix4x4.CreateScale(2.03f);

    /// <summary>A value from 0 up to 1 that depends only on the arguments.</summary>
    public static float Hash(int a, int b = 0, int c = 0) => Scramble(a * 0x1B873593 + b * 0x27D4EB2F + c * 0x165667B1);

    /// <summary>A direction spread evenly over the sphere.</summary>
    public static Vector3 Direction(int a, int b) => OnSphere(Hash(a, b, 1) * 2 - 1, Hash(a, b, 2) * Tau);

    public static Vector3 OnSphere(float height, float bearing)
    {
        var (sin, cos) = SinCos(bearing);
        var radius = Sqrt(Max(0, 1 - height * height));
        return new Vector3(sin * radius, height, cos * radius);
    }

    /// <summary>Smooth noise from 0 to 1 with features about one unit across.</summary>
    public static float Value(Vector3 point)
    {
        var cell = new Vector3(Floor(point.X), Floor(point.Y), Floor(point.Z));
        var share = point - cell;
        share *= share * (new Vector3(3) - 2 * share);
        var (x, y, z) = ((int)cell.X, (int)cell.Y, (int)cell.Z);
        var near = new Vector4(Hash(x, y, z), Hash(x + 1, y, z), Hash(x, y + 1, z), Hash(x + 1, y + 1, z));
        var far = new Vector4(Hash(x, y, z + 1), Hash(x + 1, y, z + 1), Hash(x, y + 1, z + 1), Hash(x + 1, y + 1, z + 1));
        var face = Vector4.Lerp(near, far, share.Z);
        return Mix(Mix(face.X, face.Y, share.X), Mix(face.Z, face.W, share.X), share.Y);
    }

    /// <summary>Layered noise from 0 to 1, averaging one half. More <paramref name="roughness"/> keeps more fine detail.</summary>
    public static float Clouds(Vector3 point, int octaves, float roughness = 0.5f)
    {
        var (sum, total, weight) = (0f, 0f, 1f);
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Value(point) * weight;
            total += weight;
            weight *= roughness;
            point = Vector3.Transform(point, NextOctave);
        }

        return sum / total;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static float Scramble(int seed)
    {
        var bits = (uint)seed + 0x9E3779B9;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 13)) * 0x297A2D39;
        return (int)(bits >> 8) * (1f / (1 << 24));
    }
}
