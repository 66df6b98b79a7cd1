namespace Velkaris.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>Drawn instead, even if it is none, wherever a world unit covers fewer than <see cref="FarPixelsPerUnit"/> pixels.</summary>
    public Mesh? FarMesh;

    public float FarPixelsPerUnit;

    /// <summary>
    /// Whether it goes into its material's batch, in world space, rather than into a call of its own: for small meshes
    /// that many objects show at once.
    /// </summary>
    public bool Batched;

    /// <summary>Multiplies a batched mesh's vertex colours, so that each renderer can vary without splitting the batch.</summary>
    public Colour Colour = Colour.White;

    /// <summary>A far mesh stands for the near one and perhaps its neighbours, so it is never the smaller.</summary>
    public override Bounds? Bounds => (FarMesh ?? Mesh)?.Bounds.Transformed(Node.WorldMatrix);

    public override void Draw(DrawList list, Camera camera)
    {
        if ((FarPixelsPerUnit > 0 && IsFarFrom(camera) ? FarMesh : Mesh) is not { Indices.Count: > 0 } mesh || SharedMaterial is null)
        {
            return;
        }

        if (Batched)
        {
            list.Batch(SharedMaterial, Node.Position, Block, Order).Append(mesh, Node.WorldMatrix, Colour);
        }
        else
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
