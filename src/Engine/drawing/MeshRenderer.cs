namespace Velkaris.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override Bounds? Bounds => Mesh?.Bounds.Transformed(Node.WorldMatrix);

    public override void Draw(DrawList list, Camera camera)
    {
        if (Mesh is { Indices.Count: > 0 } && SharedMaterial is not null)
        {
            list.Add(Mesh, SharedMaterial, Node.WorldMatrix, Block, Order);
        }
    }
}
