namespace Velkaris.Forge;

/// <summary>The solids that hulls are built from.</summary>
internal static class Solids
{
    private const int FewestSmoothSides = 8;

    /// <summary>
    /// Skins the sections "s" (z, half width, half height, y, x; from stern to bow) with a "profile" (its right half, from the
    /// keel up) or with a regular polygon of so many "sides". "bands" gives each length its own finish, "back" and "front" the
    /// ends, unless it is "open". "plates" lists the profile's edges that carry raised armour.
    /// </summary>
    public static IEnumerable<Face> Loft(Recipe loft)
    {
        var profile = Profile(loft);
        var rings = loft.Rows("s").Select(row => Section(profile, row)).ToArray();
        var finish = loft.Text("finish", "hull");
        var bands = loft.Text("bands", finish).Split(' ');
        var plated = loft.Numbers("plates", "");
        var smooth = loft.Whole("sides", 0) >= FewestSmoothSides;
        var halfEdges = loft.Has("profile") ? loft.Rows("profile").Length - 1 : profile.Length;

        if (!loft.Flag("open"))
        {
            yield return Polygon(Enumerable.Reverse(rings[0]), loft.Text("back", bands[0]));
            yield return Polygon(rings[^1], loft.Text("front", finish));
        }

        for (var band = 0; band + 1 < rings.Length; band++)
        {
            var strip = Skin(rings[band], rings[band + 1], bands[band % bands.Length], smooth);
            for (var edge = 0; edge < strip.Length; edge++)
            {
                yield return strip[edge];
                if (plated.Contains(edge <= halfEdges ? edge : 2 * halfEdges - edge))
                {
                    foreach (var face in Armour(strip[edge], loft))
                    {
                        yield return face;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Raises the convex "plan" (x, z; or its right "half", or a rectangle's "size") by "height", drawing the top in by "bevel"
    /// and shifting it forward by "lean". A "blade" is bevelled below as well. "side" is the finish of the walls.
    /// </summary>
    public static IEnumerable<Face> Slab(Recipe slab)
    {
        var plan = Plan(slab);
        var box = Box.Around(plan);
        var bevel = slab.Pair("bevel", "0");
        var shrink = Vector3.Max(Vector3.Zero, new Vector3(1 - 2 * bevel.X / box.Size.X, 1, 1 - 2 * bevel.Y / box.Size.Z));
        var height = slab.Number("height");
        var finish = slab.Text("finish", "hull");
        var side = slab.Text("side", finish);
        var top = Raised(height);
        var bottom = slab.Flag("blade") ? Raised(-height) : plan;
        return
        [
            Polygon(top, finish), Polygon(Enumerable.Reverse(bottom), finish),
            .. Skin(plan, top, side, smooth: false), .. Skin(bottom, plan, side, smooth: false),
        ];

        Vector3[] Raised(float y) =>
            Array.ConvertAll(plan, point => box.Centre + (point - box.Centre) * shrink + new Vector3(0, y, slab.Number("lean", 0)));
    }

    /// <summary>A lumpy rock of about unit radius.</summary>
    public static IEnumerable<Face> Boulder(Recipe boulder)
    {
        const int Columns = 11, Rows = 7;
        var offset = new Vector3(boulder.Number("seed", 0) * 7.3f);
        var rings = Enumerable.Range(0, Rows + 1).Select(row => Enumerable.Range(0, Columns).Select(column =>
        {
            var direction = Noise.OnSphere(row == 0 ? -1 : row == Rows ? 1 : -Cos(PI * row / Rows), Tau * (column + row * 0.5f) / Columns);
            return direction * (0.55f + 0.9f * Noise.Clouds(direction * 1.5f + offset, 3));
        }).ToArray()).ToArray();

        return from row in Enumerable.Range(0, Rows)
               from quad in Skin(rings[row], rings[row + 1], "rock", smooth: false)
               let corners = quad.Corners
               from triangle in corners.Length < 4 ? [corners] : new Vector3[][] { [corners[0], corners[1], corners[3]], corners[1..] }
               select new Face(triangle, "rock");
    }

    private static Vector2[] Profile(Recipe loft)
    {
        if (loft.Has("profile"))
        {
            var half = loft.Rows("profile").Select(row => new Vector2(row[0], row[1])).ToArray();
            return [.. half, .. Enumerable.Reverse(half).Select(point => point with { X = -point.X })];
        }

        var sides = loft.Whole("sides");
        return [.. Enumerable.Range(0, sides).Select(side => SinCos(Tau * (side + 0.5f) / sides)).Select(at => new Vector2(at.Sin, -at.Cos))];
    }

    private static Vector3[] Section(Vector2[] profile, float[] row)
    {
        var radius = new Vector2(row[1], row.Length > 2 ? row[2] : row[1]);
        var centre = new Vector2(row.ElementAtOrDefault(4), row.ElementAtOrDefault(3));
        return Array.ConvertAll(profile, point => new Vector3(centre + point * radius, row[0]));
    }

    private static Vector3[] Plan(Recipe slab)
    {
        Vector3[] plan;
        if (slab.Has("size"))
        {
            var half = slab.Pair("size") / 2;
            plan = [new(half.X, 0, half.Y), new(half.X, 0, -half.Y), new(-half.X, 0, -half.Y), new(-half.X, 0, half.Y)];
        }
        else
        {
            plan = [.. slab.Rows(slab.Has("half") ? "half" : "plan").Select(row => new Vector3(row[0], 0, row[1]))];
            plan = slab.Has("half") ? [.. plan, .. Enumerable.Reverse(plan).Select(point => point with { X = -point.X })] : plan;
        }

        return new Face(plan, "").Normal.Y > 0 ? plan : [.. Enumerable.Reverse(plan)];
    }

    private static Face Polygon(IEnumerable<Vector3> corners, string finish) => new([.. corners.Distinct()], finish);

    private static Face[] Skin(Vector3[] from, Vector3[] to, string finish, bool smooth)
    {
        var count = from.Length;
        var flat = Enumerable.Range(0, count)
            .Select(edge => Polygon([from[edge], from[(edge + 1) % count], to[(edge + 1) % count], to[edge]], finish)).ToArray();
        return !smooth ? flat : [.. flat.Select((face, edge) =>
        {
            var before = Unit(face.Normal + flat[(edge + count - 1) % count].Normal);
            var after = Unit(face.Normal + flat[(edge + 1) % count].Normal);
            var normals = face.Corners.Select(corner => corner == from[edge] || corner == to[edge] ? before : after);
            return new Face(face.Corners, finish, [.. normals]);
        })];
    }

    // A bevelled plate over a face, leaving a gap all round in which the face shows.
    private static IEnumerable<Face> Armour(Face face, Recipe loft)
    {
        var thickness = loft.Number("thick", 0.3f);
        var gap = loft.Number("gap", thickness * 0.6f);
        var outline = new Outline(face);
        if (face.Corners.Length < 3 || outline.DistanceInside(face.Centre) < 1.5f * (gap + thickness))
        {
            return [];
        }

        var finish = loft.Text("armour", "plate");
        var top = outline.Inset(gap + thickness).Select(corner => corner + face.Normal * thickness).ToArray();
        return [new Face(top, finish), .. Skin(outline.Inset(gap), top, finish, smooth: false)];
    }
}
