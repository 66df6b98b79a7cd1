namespace Velkaris.Engine;

/// <summary>Directions and safe normalising. Space is left-handed: x right, y up, z forward.</summary>
public static class VectorExtensions
{
    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>Zero stays zero.</summary>
        public Vector3 Normalized => vector.Length() is > Maths.Tiny and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Equal but for rounding.</summary>
        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(vector, other) < Maths.Tiny * Maths.Tiny;
    }

    extension(Vector2 vector)
    {
        /// <summary>Zero stays zero.</summary>
        public Vector2 Normalized => vector.Length() is > Maths.Tiny and var length ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z = 0) => new(vector, z);
    }
}
