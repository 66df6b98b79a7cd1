namespace Velkaris.Engine;

/// <summary>A sphere that grows with the largest of its object's three scales.</summary>
public sealed class SphereVolume : Volume
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate(replaced: false);
        }
    } = 0.5f;

    private protected override Shape MakeShape()
    {
        var (centre, _, worldScale) = Node.VolumePose(Centre);
        var scale = Vector3.Abs(worldScale);
        return Shape.Sphere(centre, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
