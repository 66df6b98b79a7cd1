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
        var scale = Vector3.Abs(Node.WorldScale);
        return Shape.Sphere(Node.TransformPoint(Centre), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
