namespace Velkaris.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>A plainer mesh, drawn instead wherever a world unit covers fewer than <see cref="FarPixelsPerUnit"/> pixels.</summary>
    public Mesh? FarMesh;

    public float FarPixelsPerUnit = 1;

    public override Bounds? Bounds => Mesh?.Bounds.Transformed(Node.WorldMatrix);

    public override void Draw(DrawList list, Camera camera)
    {
        if (Mesh is { Indices.Count: > 0 } && SharedMaterial is not null)
        {
            list.Add(FarMesh is not null && IsFarFrom(camera) ? FarMesh : Mesh, SharedMaterial, Node.WorldMatrix, Block, Order);
        }
    }

    private bool IsFarFrom(Camera camera)
    {
        var viewHeight = 2 * Vector3.Distance(camera.Node.Position, Node.Position) * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2);
        return !camera.Orthographic && camera.PixelRect.Height < FarPixelsPerUnit * viewHeight;
    }
}
