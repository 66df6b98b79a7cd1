namespace Velkaris.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>Drawn instead, even if it is none, wherever a world unit covers fewer than <see cref="FarPixelsPerUnit"/> pixels.</summary>
    public Mesh? FarMesh;

    public float FarPixelsPerUnit;

    /// <summary>A far mesh stands for the near one and perhaps its neighbours, so it is never the smaller.</summary>
    public override Bounds? Bounds => (FarMesh ?? Mesh)?.Bounds.Transformed(Node.WorldMatrix);

    public override void Draw(DrawList list, Camera camera)
    {
        if ((FarPixelsPerUnit > 0 && IsFarFrom(camera) ? FarMesh : Mesh) is { Indices.Count: > 0 } mesh && SharedMaterial is not null)
        {
            list.Add(mesh, SharedMaterial, Node.WorldMatrix, Block, Order);
        }
    }

    private bool IsFarFrom(Camera camera)
    {
        var viewHeight = 2 * Vector3.Distance(camera.Node.Position, Node.Position) * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2);
        return !camera.Orthographic && camera.PixelRect.Height < FarPixelsPerUnit * viewHeight;
    }
}
