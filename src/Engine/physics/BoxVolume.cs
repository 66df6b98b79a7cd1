/*
 * Builds its shape from the node's pose and invalidates the volume when its size is set.
 */
namespace Velkaris.Engine;

/// <summary>A box that follows its object's rotation and scale.</summary>
public sealed class BoxVolume : Volume
{
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Invalidate(replaced: false);
        }
    } = Vector3.One;

    private protected override Shape MakeShape()
    {
        var (centre, rotation, scale) = Node.VolumePose(Centre);
        // Abs keeps the half extents positive under a mirroring scale.
        return Shape.Box(centre, Vector3.Abs(Size * scale) / 2, rotation);
    }
}
