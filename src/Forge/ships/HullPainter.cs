/*
 * Colours the texels of a hull's charts, where a chart is the patch of texture given to one face,
 * and packs them into one square picture. Paint first builds a coarse shadow grid for a chart,
 * then makes a Spot for each of its texels, and Surface picks the finish that the face names.
 * Plating is shared by the hull, plate, paint, cabin and deck finishes, and Lit sets colour and
 * alpha together where a finish mixes in light. Plate sizes scale with _panel, while seams and
 * soft edges are measured in texels. The constructor sets the fields, and painting only reads
 * them.
 */
namespace Velkaris.Forge;

/// <summary>Paints a hull's texture: plating, stripes, windows, worn edges, grime and soft shadow. Alpha is 1 minus glow.</summary>
internal sealed class HullPainter
{
    private const float SeamShade = 0.3f;
    private const float EdgeLight = 0.2f;
    private const float DeepestShadow = 0.28f;

    // Shadow varies slowly, so it is worked out at every few texels and blended between.
    private const int ShadowStride = 3;

    private readonly Recipe _recipe;
    private readonly Livery _livery;
    private readonly Exposure _exposure;
    private readonly List<Stripe> _stripes;
    /// <summary>
    /// Base plate length, which each finish scales. A length of 32 gives 0.36 * 8 = 2.88 and 243
    /// gives 0.36 * 27 = 9.72, so a ship 7.6 times as long has plates only 3.4 times as long.
    /// </summary>
    private readonly float _panel;

    public HullPainter(Recipe recipe, Sculpture sculpture, Exposure exposure)
    {
        (_recipe, _exposure) = (recipe, exposure);
        _livery = new Livery(recipe);
        // The livery must exist by now, because a stripe without a colour of its own takes the
        // livery's paint.
        _stripes = [.. sculpture.Marks.Where(mark => mark.Recipe.Kind == "Stripe").Select(mark => new Stripe(mark.Recipe, mark.Pose, _livery))];

        // Plates grow more slowly than ships do, which is what makes a titan look big.
        _panel = 0.36f * Pow(recipe.Number("length"), 0.6f);
    }

    public Picture Paint(IEnumerable<Chart> charts, int size)
    {
        var picture = new Picture(size, size);
        // Texels outside the charts keep a dim, unlit hull colour, so filtering across a chart's
        // border blends towards hull and not black.
        Array.Fill(picture.Pixels, new Vector4(_livery.Hull * 0.6f, 1));
        foreach (var chart in charts)
        {
            var outline = new Outline(chart.Face);
            var breadth = outline.DistanceInside(chart.Face.Centre);
            var shadows = Shadows(chart, outline);
            for (var y = 0; y < chart.Height; y++)
            {
                for (var x = 0; x < chart.Width; x++)
                {
                    var point = chart.PointAt(x, y);
                    // Texels beyond the outline count as lying on it, so the edge's look carries
                    // on into the chart's margin.
                    var spot = new Spot(chart, point, chart.Flatten(point), Max(0, outline.DistanceInside(point)), breadth);
                    var colour = Surface(spot);
                    // The half puts a grid point at its cell's middle: texel 3 samples at 1.5,
                    // within cell 1, which was worked out at texel 3.
                    var shadow = shadows.Sample(new Vector2(x, y) / ShadowStride + new Vector2(0.5f)).X;
                    // Alpha weighs the shadow, so a fully glowing texel (alpha 0) is not darkened
                    // at all.
                    picture[chart.Left + x, chart.Top + y] = new Vector4(colour.AsVector3() * Mix(1, shadow, colour.W), colour.W);
                }
            }
        }

        return picture;
    }

    private static Vector4 Lit(Vector3 surface, Vector3 light, float glow) => new(Vector3.Lerp(surface, light, glow), 1 - glow);

    /// <summary>1 within a distance of a line, fading to 0 over one texel.</summary>
    private static float Line(float distance, float halfWidth, float texel) => Saturate((halfWidth - Abs(distance)) / texel + 0.5f);

    /// <summary>
    /// Signed distance to the nearest multiple of the period: 2.7 with period 1 gives -0.3. Passed
    /// to Line, it draws a line at each multiple.
    /// </summary>
    private static float Repeat(float value, float period) => value - Round(value / period) * period;

    private Picture Shadows(Chart chart, Outline outline)
    {
        // Two spare cells let the last texels blend with a neighbour: a width of 10 gives 5 cells,
        // at texels 0 to 12.
        var shadows = new Picture(chart.Width / ShadowStride + 2, chart.Height / ShadowStride + 2);
        for (var y = 0; y < shadows.Height; y++)
        {
            for (var x = 0; x < shadows.Width; x++)
            {
                var point = chart.PointAt(x * ShadowStride, y * ShadowStride);
                // Openness is skipped further than 12 texels outside the face. The margin keeps
                // those placeholder values of 1 from blending into its edge.
                var needed = outline.DistanceInside(point) > -4 * ShadowStride * chart.Texel;
                var openness = needed ? _exposure.Openness(point, chart.Face.Normal) : 1;
                // Raising openness to the power 1.5 deepens corners: 0.25 becomes 0.125, and so a
                // shadow of 0.37.
                shadows[x, y].X = Mix(DeepestShadow, 1, openness * Sqrt(openness));
            }
        }

        return shadows;
    }

    private Vector4 Surface(Spot spot) => spot.Chart.Face.Finish switch
    {
        "hull" => new(Plating(spot, Striped(spot, _livery.Hull), _panel * 0.7f), 1),
        "plate" => new(Plating(spot, Striped(spot, _livery.Plate), _panel * 1.3f), 1),
        "paint" => new(Plating(spot, _livery.Paint, _panel * 1.3f), 1),
        "dark" => Machinery(spot),
        "cabin" => Cabin(spot),
        "glass" => Lit(_livery.Dark, _livery.Light, Panes(spot, _panel * 0.2f, 0.4f)),
        "vent" => Lit(_livery.Dark * 0.7f, _livery.Light, Panes(spot, _panel * 0.16f, 0.2f) * Smooth(0.15f, 0.6f, spot.Depth)),
        "glow" => new(Vector3.Lerp(_livery.Light, Vector3.One, 0.7f * Smooth(0.3f, 1.1f, spot.Depth)), 0),
        "seam" => new(_livery.Light * (0.55f + 0.6f * Noise.Value(spot.Point * 1.5f / _panel)), 0.1f),
        "deck" => Deck(spot),
        "rock" => new(_livery.Hull * (0.35f + 1.3f * Noise.Clouds(spot.Point * 0.45f, 5, 0.7f)), 1),
        var other => throw _recipe.Error($"\"{other}\" is not a finish"),
    };

    private Vector3 Striped(Spot spot, Vector3 colour)
    {
        // Stripes go on in the sculpture's order, so a later one covers an earlier one where they
        // overlap.
        foreach (var stripe in _stripes)
        {
            colour = Vector3.Lerp(colour, stripe.Colour, stripe.Cover(spot.Point, spot.Chart.Texel));
        }

        return colour;
    }

    private Vector3 Plating(Spot spot, Vector3 colour, float size)
    {
        var texel = spot.Chart.Texel;
        var panel = Panel.At(spot.Flat, size);
        var shade = 0.92f + 0.13f * panel.Tone - (panel.Tone < 0.07f ? 0.16f : 0);
        shade -= SeamShade * Line(panel.Inside, texel * 0.4f, texel);
        // Fitting is 0 on plates split fewer than twice, so only smaller plates carry anything.
        // Above 0.93 it is a grille, otherwise a plain darker patch.
        if (panel.Fitting > 0.86f && spot.Inside > size * 0.12f)
        {
            var grille = Line(Repeat(spot.Flat.X, texel * 3.2f), texel * 0.8f, texel);
            shade -= Saturate((panel.Inside - size * 0.07f) / texel) * (panel.Fitting > 0.93f ? 0.15f + 0.4f * grille : 0.14f);
        }

        // The low Z factor stretches the grime into streaks along the ship's length.
        shade *= 1.1f - 0.26f * Noise.Clouds(spot.Point * new Vector3(2.2f, 2.2f, 0.45f) / _panel, 2, 0.7f);
        var worn = spot.Chart.Face.Normals is null ? Line(spot.Inside, texel, texel) : 0;
        return Vector3.Lerp(colour * shade, Vector3.Lerp(colour, Vector3.One, EdgeLight) * 1.08f, worn);
    }

    private Vector4 Machinery(Spot spot)
    {
        var texel = spot.Chart.Texel;
        // Squeezing X before the lookup makes these plates about 1.67 times longer along it.
        var panel = Panel.At(spot.Flat * new Vector2(0.6f, 1), _panel * 0.3f);
        var shade = 0.7f + 0.7f * panel.Tone - 0.4f * Line(panel.Inside, texel * 0.4f, texel);
        var lamp = panel.Fitting > 0.975f ? Saturate((panel.Inside - _panel * 0.015f) / texel) : 0;
        return Lit(_livery.Dark * shade, _livery.Light, lamp * 0.8f);
    }

    private Vector4 Cabin(Spot spot)
    {
        var wall = Plating(spot, Striped(spot, _livery.Hull), _panel * 0.7f);
        // Faces that look mostly up or down are roofs and floors, and get wall without windows.
        if (Abs(spot.Chart.Face.Normal.Y) > 0.8f)
        {
            return new Vector4(wall, 1);
        }

        var texel = spot.Chart.Texel;
        // The floors of 3 and 5 texels keep windows from blurring together on a coarse texture.
        var pitch = new Vector2(Max(_panel * 0.11f, texel * 3), Max(_panel * 0.19f, texel * 5));
        var at = spot.Flat - spot.Chart.Flatten(spot.Chart.Face.Centre);
        var (column, row) = ((int)Round(at.X / pitch.X), (int)Round(at.Y / pitch.Y));
        // Rows keep clear of the face's edge, and whole runs of columns, such as 5 to 9, drop out
        // together because they share one hash.
        var band = Line(Repeat(at.Y, pitch.Y), pitch.Y * 0.16f, texel) * Saturate((spot.Inside - pitch.Y * 0.3f) / texel)
            * (Noise.Hash(column / 5, row, 1) > 0.35f ? 1 : 0);
        var lit = Noise.Hash(column, row, 2) > 0.25f ? Line(Repeat(at.X, pitch.X), pitch.X * 0.3f, texel) : 0;
        return Lit(Vector3.Lerp(wall, _livery.Dark * 0.6f, band), _livery.Window, band * lit);
    }

    private Vector4 Deck(Spot spot)
    {
        var (texel, width) = (spot.Chart.Texel, _panel * 0.035f);
        var floor = Plating(spot, _livery.Dark * 1.5f, _panel);
        // Markings use the hull's own X and Z, so the dashes follow the ship's centreline wherever
        // the face lies.
        var dashes = Line(spot.Point.X, width, texel) * Line(Repeat(spot.Point.Z, _panel), _panel * 0.3f, texel);
        var kerb = Line(Abs(spot.Point.X) - spot.Breadth * 0.5f, width, texel);
        var lamps = Line(Abs(spot.Point.X) - spot.Breadth * 0.62f, width * 1.5f, texel)
            * Line(Repeat(spot.Point.Z, _panel * 0.5f), width * 2.5f, texel);
        return Lit(Vector3.Lerp(floor, _livery.Plate, kerb * 0.8f), _livery.Light, Max(dashes, lamps));
    }

    /// <summary>
    /// The share is half a pane's width, so 0.4 lights 80% of each pitch.
    /// </summary>
    private static float Panes(Spot spot, float pitch, float share) =>
        Line(Repeat(spot.Flat.X, pitch), pitch * share, spot.Chart.Texel) * Saturate(spot.Inside / spot.Chart.Texel);

    /// <summary>A texel's place: on the hull, on its face's plane, and within the face's edge, beside that of its middle.</summary>
    private readonly record struct Spot(Chart Chart, Vector3 Point, Vector2 Flat, float Inside, float Breadth)
    {
        /// <summary>
        /// 0 at the edge and 1 at the face's centre, or more where a point lies deeper than the
        /// centre. The minimum prevents division by zero.
        /// </summary>
        public float Depth => Inside / Max(Breadth, 1e-3f);
    }
}
