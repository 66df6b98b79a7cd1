/*
 * Does its work in the constructor: it scales the sculpture, drops groups of faces that are not
 * exposed, gives mirrored faces one shared chart, paints the texture and builds the polygons. The
 * order matters, since a chart has no density or place until Chart.Pack has run, and ToTexels
 * needs both.
 */
namespace Velkaris.Forge;

/// <summary>A sculpture made ready for the game: fitted to its "length", rid of hidden faces, unwrapped and painted.</summary>
internal sealed class Hull
{
    // Faces whose middles and areas agree this closely are mirror images.
    private const float TwinPrecision = 200;

    private const float FarShare = 0.945f;

    public Hull(Recipe recipe)
    {
        var draft = new Sculpture(recipe, Matrix4x4.Identity).Bounds;
        // The shift comes before the scale: with length 8, a draft from z 2 to 6 moves to -2 to 2,
        // then grows to -4 to 4.
        var centring = Matrix4x4.CreateTranslation(0, 0, recipe.Flag("radial") ? 0 : -draft.Centre.Z);
        Sculpture = new Sculpture(recipe, centring * Matrix4x4.CreateScale(recipe.Number("length") / draft.Size.Z));

        var exposure = new Exposure(Sculpture);
        // One exposed face keeps its whole group, hidden twin included.
        var twins = Sculpture.Faces.GroupBy(TwinKey).Where(faces => faces.Any(exposure.Prominence.ContainsKey))
            .Select(faces => (Faces: faces, Chart: new Chart(faces.First()))).ToList();
        var charts = twins.ConvertAll(twin => twin.Chart);
        var size = recipe.Whole("texture");
        if (!Chart.Pack(charts, size))
        {
            throw recipe.Error("the texture is too small for so many faces");
        }

        Texture = new HullPainter(recipe, Sculpture, exposure).Paint(charts, size);
        var unspent = exposure.Prominence.Values.Sum() * FarShare;
        foreach (var (faces, chart) in twins.OrderByDescending(twin => twin.Faces.Average(Prominence) / twin.Chart.Face.Corners.Length))
        {
            foreach (var face in faces)
            {
                // The chart lies on one side of the hull, so points of a twin on the other side
                // are mirrored before they are mapped.
                var flip = face.Centre.X * chart.Face.Centre.X < -1e-6f ? Sculpture.Mirror : Matrix4x4.Identity;
                Polygons.Add(face.ToVertices(point => chart.ToTexels(Vector3.Transform(point, flip)) / size));
            }

            // The budget is checked before the group is charged, so the group that crosses it
            // still goes in. With groups worth 60, 35 and 5 it starts at 94.5, and the first two
            // are taken.
            FarPolygons.AddRange(unspent > 0 ? Polygons[^faces.Count()..] : []);
            unspent -= faces.Sum(Prominence);
        }

        Polygons.ForEach(Model.Add);

        float Prominence(Face face) => exposure.Prominence.GetValueOrDefault(face);
    }

    public Sculpture Sculpture { get; }

    public List<Vertex[]> Polygons { get; } = [];

    /// <summary>Those that make up nearly all that a distant camera above the hull sees; they are less than half.</summary>
    public List<Vertex[]> FarPolygons { get; } = [];

    public Model Model { get; } = new();

    public Picture Texture { get; }

    private static (Vector4 Place, Vector3 Facing, string Finish) TwinKey(Face face)
    {
        var side = new Vector3(face.Centre.X < -1e-3f ? -1 : 1, 1, 1);
        var place = Vector4.Round(new Vector4(face.Centre * side, Sqrt(face.Area)) * TwinPrecision);
        // Adding zero turns -0 into 0, so that mirrored faces give the same key.
        return (place + Vector4.Zero, Vector3.Round(face.Normal * side * 10) + Vector3.Zero, face.Finish);
    }
}
