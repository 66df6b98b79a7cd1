namespace Velkaris.Forge;

/// <summary>Bakes a sky as three meshes of unit radius under "skies/NAME": its nebula, its stars and its planet.</summary>
internal static class SkyBaker
{
    private const int NebulaSize = 1536;
    private const int PlanetSize = 1024;
    private const float FaintStarRadius = 0.0022f;
    private const float BrightStarRadius = 0.0065f;

    // No camera looks further up than this sine.
    private const float HighestStar = 0.4f;

    // A battle's camera looks down, so the nebula is mapped as a disc about the nadir, without seam or pinch there.
    private const float DiscRadius = 0.495f;

    public static void Bake(Recipe sky, Output output)
    {
        var folder = $"resources/skies/{sky.Name}";
        var nebula = new Nebula(sky);
        output.Write($"{folder}/nebula.png", Picture.Paint(NebulaSize, NebulaSize, pixel => Gas(nebula, pixel)).ToPng());
        output.Write($"{folder}/nebula.glb", Dome().ToGlb());

        var stars = new Model();
        foreach (var (direction, size, colour) in nebula.Stars.Where(star => star.Direction.Y < HighestStar))
        {
            AddStar(stars, direction, Mix(FaintStarRadius, BrightStarRadius, size), colour);
        }

        output.Write($"{folder}/stars.glb", stars.ToGlb());

        var world = sky.All("Planet").Single();
        var planet = new Planet(world);
        var card = new Model();
        var toward = Vector3.Transform(Vector3.UnitZ, Turn(world.Triple("toward")));
        card.AddSheet(1, 1, Card(toward, Tan(world.Number("angle") * Degree) * planet.Reach, Vector4.One));
        output.Write($"{folder}/planet.png", planet.Portrait(PlanetSize).ToPng());
        output.Write($"{folder}/planet.glb", card.ToGlb());
    }

    private static Vector4 Gas(Nebula nebula, Vector2 pixel)
    {
        var onDisc = (pixel / NebulaSize - new Vector2(0.5f)) / DiscRadius;
        var radius = Min(1, onDisc.Length());
        var colour = onDisc.Length() > 1.02f ? Vector3.Zero : nebula.ColourAt(Direction(radius, Atan2(onDisc.X, onDisc.Y))) + Nebula.Dither(pixel);
        return new Vector4(colour, 1);
    }

    /// <summary>The direction at a share of the disc's radius; equal areas of the disc cover equal areas of sky.</summary>
    private static Vector3 Direction(float radius, float bearing) => Noise.OnSphere(2 * radius * radius - 1, bearing);

    private static Model Dome()
    {
        var dome = new Model();
        dome.AddSheet(24, 14, (round, up) =>
        {
            var radius = Sin(up * PI / 2);
            var direction = Direction(radius, round * Tau);
            var uv = new Vector2(0.5f) + new Vector2(Sin(round * Tau), Cos(round * Tau)) * radius * DiscRadius;
            return new Vertex(direction, -direction, uv, Vector4.One);
        });
        return dome;
    }

    // One triangle around the star's round picture: there are thousands, and a software renderer pays for each corner.
    private static void AddStar(Model model, Vector3 direction, float radius, Vector4 colour)
    {
        var card = Card(direction, radius, colour);
        model.Add(card(0.5f, -0.5f), card(1.37f, 1), card(-0.37f, 1));
    }

    /// <summary>The points of a square that faces the middle of the sky, by their texture coordinates.</summary>
    private static Func<float, float, Vertex> Card(Vector3 direction, float radius, Vector4 colour)
    {
        var right = Unit(Vector3.Cross(Vector3.UnitY, direction)) * radius;
        var up = Vector3.Cross(direction, right);
        return (u, v) => new Vertex(direction + right * (2 * u - 1) + up * (1 - 2 * v), -direction, new Vector2(u, v), colour);
    }
}
