namespace Velkaris.Forge;

/// <summary>
/// The faces and marked points that a recipe's shapes come to. Any shape or group takes "at", "rotate" and "scale", and is
/// repeated by "mirror" (across x), "around" (about y) and "ring" (about z).
/// </summary>
internal sealed class Sculpture
{
    private const float SmallestArea = 1e-5f;

    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public Sculpture(Recipe recipe, Matrix4x4 pose) => AddAll(recipe, pose);

    public List<Face> Faces { get; } = [];

    /// <summary>The elements that are no shapes, each with the pose of every copy of it.</summary>
    public List<(Recipe Recipe, Matrix4x4 Pose)> Marks { get; } = [];

    public Box Bounds => Box.Around(Faces.SelectMany(face => face.Corners));

    public static IEnumerable<Matrix4x4> Poses(Recipe shape)
    {
        var own = Matrix4x4.CreateScale(shape.Triple("scale", "1")) * Turn(shape.Triple("rotate", "0"))
            * Matrix4x4.CreateTranslation(shape.Triple("at", "0"));
        var (around, ring) = (shape.Whole("around", 1), shape.Whole("ring", 1));
        Matrix4x4[] sides = shape.Flag("mirror") ? [Matrix4x4.Identity, Mirror] : [Matrix4x4.Identity];
        return from side in sides
               from yaw in Enumerable.Range(0, around)
               from roll in Enumerable.Range(0, ring)
               select own * Matrix4x4.CreateRotationZ(Tau * roll / ring) * Matrix4x4.CreateRotationY(Tau * yaw / around) * side;
    }

    private void AddAll(Recipe parent, Matrix4x4 parentPose)
    {
        foreach (var shape in parent.Children)
        {
            foreach (var pose in Poses(shape).Select(own => own * parentPose))
            {
                switch (shape.Kind)
                {
                    case "Group":
                        AddAll(shape, pose);
                        break;
                    case "Loft":
                        Add(Solids.Loft(shape), pose);
                        break;
                    case "Slab":
                        Add(Solids.Slab(shape), pose);
                        break;
                    case "Boulder":
                        Add(Solids.Boulder(shape), pose);
                        break;
                    case "Gun" or "Exhaust" or "Stripe":
                        Marks.Add((shape, pose));
                        break;
                    default:
                        throw shape.Unexpected();
                }
            }
        }
    }

    private void Add(IEnumerable<Face> faces, Matrix4x4 pose) =>
        Faces.AddRange(faces.Where(face => face.Area > SmallestArea).Select(face => face.Moved(pose)));
}
