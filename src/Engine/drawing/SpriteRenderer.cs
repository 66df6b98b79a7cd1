/*
 * Draws one flat quad per sprite into the batch of its material. Draw picks the scale axes that
 * match Facing, takes the quad's directions from Axes and hands over half-lengths. Bounds allows
 * for any facing and roll, so culling never needs either.
 */
namespace Velkaris.Engine;

/// <summary>A coloured quad showing part of its material's texture. Sprites of one material are drawn in one call.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Colour Colour = Colour.White;
    public Vector2 Size = Vector2.One;
    public Rect UV = Rect.Unit;
    public Facing Facing;

    /// <summary>Degrees, anticlockwise within its plane.</summary>
    public float Roll;

    /// <summary>
    /// The same reach is used on each axis, at least half the quad's diagonal. At size 1 by 1 and
    /// scale 1 it is 1.22, against a half-diagonal of 0.71.
    /// </summary>
    public override Bounds? Bounds =>
        Engine.Bounds.Around(Node.Position, new Vector3(Node.TransformVector(Vector3.One).Length() * Size.Length() / 2));

    public override void Draw(DrawList list, Camera camera)
    {
        if (SharedMaterial is null || Colour.A <= 0)
        {
            return;
        }

        var scale = Node.WorldScale;
        var half = Size / 2 * Facing switch
        {
            Facing.Flat => new Vector2(scale.X, scale.Z),
            Facing.Along => new Vector2(scale.Z, scale.X),
            _ => scale.XY,
        };
        var (right, up) = Axes(Facing, Node.Rotation, Node.Forward, Roll, list);
        list.Batch(SharedMaterial, Node.Position, Block, Order).AddQuad(Node.Position, right * half.X, up * half.Y, UV, Colour);
    }

    internal static (Vector3 Right, Vector3 Up) Axes(Facing facing, Quaternion rotation, Vector3 along, float roll, DrawList list)
    {
        var (right, up) = facing switch
        {
            Facing.Upright => (rotation * Vector3.UnitX, rotation * Vector3.UnitY),
            Facing.Flat => (rotation * Vector3.UnitX, rotation * Vector3.UnitZ),
            Facing.Along => (along, Vector3.Cross(list.ViewAxes.Forward, along).Normalized),
            _ => (list.ViewAxes.Right, list.ViewAxes.Up),
        };
        // Both axes turn together and stay at right angles: at 90 degrees right becomes the old
        // up, and up the old right reversed.
        var (sin, cos) = MathF.SinCos(roll * Maths.DegToRad);
        return (right * cos + up * sin, up * cos - right * sin);
    }
}
