namespace Velkaris.Forge;

/// <summary>Cuts a hull into what the battle needs: the five hit parts, scorch marks and engine flames.</summary>
internal sealed class Anatomy(Hull hull)
{
    /// <summary>The game reads a part from the digit that ends its name, which is its place in this list.</summary>
    public static readonly string[] PartNames = ["Core0", "Bow1", "Stern2", "LeftWing3", "RightWing4"];

    private const float CoreHalfLength = 0.2f;
    private const float CoreHalfWidth = 0.4f;
    private const int ScorchCount = 5;
    private const float ScorchLift = 0.1f;
    private const float FlameLength = 9;
    private const float FlameRadius = 0.85f;
    private const int FlameSides = 6;

    /// <summary>The engine bells: where each opens, and its radius.</summary>
    public List<(Vector3 At, float Radius)> Exhausts { get; } = [.. hull.Sculpture.Marks.Where(mark => mark.Recipe.Kind == "Exhaust")
        .Select(mark => (mark.Pose.Translation, Vector3.TransformNormal(Vector3.UnitX, mark.Pose).Length()))];

    /// <summary>The one point from which a ship's wake and the smoke of a wrecked stern come.</summary>
    public Vector3 EngineRoom => Exhausts.Count == 0 ? Vector3.Zero : new Vector3(0, 0, Exhausts.Min(exhaust => exhaust.At.Z));

    public Model Far() => Join(hull.FarPolygons);

    public Model[] Parts()
    {
        var end = hull.Model.Bounds.Size.Z * CoreHalfLength;
        var waist = Clip(Clip(hull.Polygons, Vector3.UnitZ, -end), -Vector3.UnitZ, -end).ToList();
        var side = waist.SelectMany(polygon => polygon).Max(vertex => vertex.Position.X) * CoreHalfWidth;
        return
        [
            Join(Clip(Clip(waist, Vector3.UnitX, -side), -Vector3.UnitX, -side)),
            Join(Clip(hull.Polygons, Vector3.UnitZ, end)),
            Join(Clip(hull.Polygons, -Vector3.UnitZ, end)),
            Join(Clip(waist, -Vector3.UnitX, side)),
            Join(Clip(waist, Vector3.UnitX, side)),
        ];
    }

    /// <summary>Squares of the upper surface, lifted a little, each mapped to the whole of a texture.</summary>
    public Model Scorches()
    {
        var radius = Pow(hull.Model.Bounds.Size.Z, 0.75f) * 0.3f;
        var decks = hull.FarPolygons.Select(polygon => (Polygon: polygon, Face: new Face([.. polygon.Select(v => v.Position)], "")))
            .Where(deck => deck.Face.Normal.Y > 0.5f && deck.Face.Area > radius * radius * 0.2f)
            .OrderByDescending(deck => deck.Face.Area * Noise.Hash(deck.Face.Centre.X.GetHashCode(), deck.Polygon.Length)).ToList();
        var spots = new List<Vector3>();
        spots.AddRange(decks.Select(deck => deck.Face.Centre)
            .Where(centre => spots.TrueForAll(spot => Vector3.Distance(spot, centre) > radius * 1.5f)).Take(ScorchCount));

        Vector3[] walls = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        return Join(spots.SelectMany(spot => walls
            .Aggregate(decks.Select(deck => deck.Polygon), (kept, wall) => Clip(kept, wall, Vector3.Dot(wall, spot) - radius))
            .Select(polygon => Array.ConvertAll(polygon, vertex => vertex with
            {
                Position = vertex.Position + vertex.Normal * ScorchLift,
                Uv = new Vector2(vertex.Position.X - spot.X, vertex.Position.Z - spot.Z) / (2 * radius) + new Vector2(0.5f),
            }))));
    }

    /// <summary>A cone behind each bell, about the engine room. u runs from the bell to the tip.</summary>
    public Model Flames()
    {
        var flames = new Model();
        foreach (var (at, radius) in Exhausts)
        {
            flames.AddSheet(1, FlameSides, (along, round) =>
            {
                var outward = new Vector3(Sin(round * Tau), Cos(round * Tau), 0);
                var offset = outward * FlameRadius * Mix(1, 0.3f, along) - Vector3.UnitZ * FlameLength * along;
                return new Vertex(at - EngineRoom + offset * radius, outward, new Vector2(along, round), Vector4.One);
            });
        }

        return flames;
    }

    private static Model Join(IEnumerable<Vertex[]> polygons)
    {
        var model = new Model();
        foreach (var polygon in polygons)
        {
            model.Add(polygon);
        }

        return model;
    }

    /// <summary>What lies at least <paramref name="distance"/> along <paramref name="direction"/>.</summary>
    private static IEnumerable<Vertex[]> Clip(IEnumerable<Vertex[]> polygons, Vector3 direction, float distance)
    {
        foreach (var polygon in polygons)
        {
            var kept = new List<Vertex>();
            for (var corner = 0; corner < polygon.Length; corner++)
            {
                var (from, to) = (polygon[corner], polygon[(corner + 1) % polygon.Length]);
                var (start, end) = (Vector3.Dot(from.Position, direction) - distance, Vector3.Dot(to.Position, direction) - distance);
                if (start >= 0)
                {
                    kept.Add(from);
                }

                if (start * end < 0)
                {
                    kept.Add(Vertex.Lerp(from, to, start / (start - end)));
                }
            }

            if (kept.Count >= 3)
            {
                yield return [.. kept];
            }
        }
    }
}
