namespace Velkaris.Engine;

/// <summary>A mark on a surface, as a mesh that lies just above it. It costs nothing while its "_Damage" is 0.</summary>
public sealed class Decal : MeshRenderer
{
    public const string StrengthName = "_Damage";

    public override void Draw(DrawList list, Camera camera)
    {
        if ((Block.Find(StrengthName) ?? SharedMaterial?.Values.Find(StrengthName)) is not { Value.X: <= 0 })
        {
            base.Draw(list, camera);
        }
    }
}
