namespace Velkaris.Engine;

/// <summary>A mesh of unit radius drawn around the camera wherever that goes, so that it seems infinitely far away.</summary>
public sealed class Backdrop : MeshRenderer
{
    private const float ShareOfFarPlane = 0.5f;

    public override Bounds? Bounds => null;

    public override void Draw(DrawList list, Camera camera)
    {
        if (Mesh is not null && SharedMaterial is not null)
        {
            var world = Matrix4x4.CreateScale(camera.Far * ShareOfFarPlane) * Matrix4x4.CreateFromQuaternion(Node.Rotation);
            list.AddBackdrop(Mesh, SharedMaterial, world with { Translation = camera.Node.Position }, Block, Order);
        }
    }
}
