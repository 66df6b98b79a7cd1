/*
 * Builds a mesh of flat line quads, centred on the object, when the object is created, and hands
 * it to the renderer. AddLine turns each line into one quad. BuildGridMesh starts from a new mesh,
 * so it can be called again after the public fields change.
 */
namespace Velkaris.Game.Battle;

/// <summary>Gives its object's renderer a flat grid of thin lines.</summary>
public sealed class GridMesh : Behaviour
{
    public int HorizontalCount = 10;
    public int VerticalCount = 10;
    public float LineWidth = 0.1f;
    public float HorizontalLineSpacing = 1;
    public float VerticalLineSpacing = 1;

    public void BuildGridMesh()
    {
        var mesh = new Mesh();
        var (halfWidth, halfDepth) = (HorizontalCount * HorizontalLineSpacing / 2, VerticalCount * VerticalLineSpacing / 2);
        // A count of 10 with spacing 1 gives 11 lines, from -5 to 5.
        for (var k = 0; k <= HorizontalCount; k++)
        {
            AddLine(mesh, Vector3.Right * (k * HorizontalLineSpacing - halfWidth), Vector3.Forward * halfDepth, Vector3.Right);
        }

        for (var k = 0; k <= VerticalCount; k++)
        {
            // Reach and across are both turned a quarter from the first set, which keeps the
            // corners in the same turning order.
            AddLine(mesh, Vector3.Forward * (k * VerticalLineSpacing - halfDepth), Vector3.Right * halfWidth, Vector3.Back);
        }

        mesh.Changed();
        Node.GetOrAdd<MeshRenderer>().Mesh = mesh;
    }

    protected override void OnCreate() => BuildGridMesh();

    private void AddLine(Mesh mesh, Vector3 middle, Vector3 reach, Vector3 across)
    {
        var (first, side) = (mesh.Positions.Count, across * LineWidth / 2);
        mesh.Positions.AddRange([middle + reach - side, middle + reach + side, middle - reach - side, middle - reach + side]);
        mesh.UVs.AddRange([Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One]);
        // The corners go 0, 1, 3, 2, round the quad's edge; 0, 1, 2, 3 would cross it.
        mesh.AddQuad(first, first + 1, first + 3, first + 2);
    }
}
