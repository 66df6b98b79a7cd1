namespace Velkaris.Engine;

/// <summary>Which way a flat picture is turned.</summary>
public enum Facing
{
    /// <summary>Square to the camera.</summary>
    Camera,

    /// <summary>In the object's xy plane.</summary>
    Upright,

    /// <summary>In the object's xz plane, its top toward +z.</summary>
    Flat,

    /// <summary>Its width along the object's z, or a particle's flight, and otherwise toward the camera.</summary>
    Along,
}
