namespace Velkaris.Engine;

/// <summary>A strip through points that faces the camera. u runs along it and v across. Widths ignore the object's scale.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float StartWidth = 1;
    public float EndWidth = 1;
    public Colour StartColour = Colour.White;
    public Colour EndColour = Colour.White;
    public Rect UV = Rect.Unit;

    /// <summary>World points, each with its place along the strip from 0 at the start to 1 at the end.</summary>
    private static readonly List<(Vector3 Point, float Along)> Spine = [];

    public sealed override void Draw(DrawList list, Camera camera)
    {
        Spine.Clear();
        FillSpine(Spine);
        if (Spine.Count < 2 || SharedMaterial is null)
        {
            return;
        }

        var mesh = list.Batch(SharedMaterial, Spine[0].Point, Block, Order);
        for (var i = 0; i < Spine.Count; i++)
        {
            var (point, along) = Spine[i];
            var tangent = Spine[Math.Min(i + 1, Spine.Count - 1)].Point - Spine[Math.Max(i - 1, 0)].Point;
            var view = camera.Orthographic ? list.ViewAxes.Forward : point - camera.Node.Position;
            var side = Vector3.Cross(view, tangent).Normalized * Maths.Lerp(StartWidth, EndWidth, along) / 2;
            var colour = Colour.Lerp(StartColour, EndColour, along);
            var u = UV.X + UV.Width * along;
            mesh.AddVertex(point - side, new Vector2(u, UV.YMax), colour);
            mesh.AddVertex(point + side, new Vector2(u, UV.Y), colour);
            if (i > 0)
            {
                var last = mesh.Positions.Count - 1;
                mesh.AddQuad(last - 3, last - 2, last, last - 1);
            }
        }
    }

    private protected abstract void FillSpine(List<(Vector3 Point, float Along)> spine);
}
