namespace Velkaris.Engine;

/// <summary>A ribbon through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector3> Points = [];

    /// <summary>Otherwise the points are in the object's own space.</summary>
    public bool WorldSpace;

    private protected override void FillSpine(List<(Vector3 Point, float Along)> spine)
    {
        for (var i = 0; i < Points.Count; i++)
        {
            spine.Add((WorldSpace ? Points[i] : Node.TransformPoint(Points[i]), i / (Points.Count - 1f)));
        }
    }
}
