/*
 * Renders every child recipe, places the pictures in rows from the tallest down, and writes a PNG
 * sheet with a text index. Stamping waits until all places are known, because the sheet's height
 * depends on the last row.
 */
using System.Text;

namespace Velkaris.Forge;

/// <summary>Packs sprites into one picture and lists them as "name x y width height left top right bottom", in pixels.</summary>
internal static class AtlasBaker
{
    // Each sprite's edge is repeated this far, so that filtering never reaches its neighbour.
    private const int Gutter = 4;

    public static void Bake(Recipe atlas, Output output)
    {
        var density = atlas.Number("density");
        var width = atlas.Whole("width");
        var sprites = atlas.Children.Select(sprite => (Recipe: sprite, Picture: VectorArt.Render(sprite, density))).ToList();
        // The index identifies sprites by name alone, so a repeated name stops the bake before
        // anything is written.
        if (sprites.GroupBy(sprite => sprite.Recipe.Name).FirstOrDefault(same => same.Count() > 1) is { } twins)
        {
            throw twins.Last().Recipe.Error($"there are two sprites named {twins.Key}");
        }

        var places = new List<(Picture Picture, int X, int Y)>();
        var index = new StringBuilder();
        var (x, y, bottom) = (0, 0, 0);
        foreach (var (sprite, picture) in sprites.OrderByDescending(sprite => sprite.Picture.Height))
        {
            // With width 256, pictures 100 wide take 108 each: two reach 216, and the third would
            // need 324, so it starts a new row at bottom.
            if (x + picture.Width + 2 * Gutter > width)
            {
                (x, y) = (0, bottom);
            }

            // Borders are scaled by the density so that they match the rendered pixels.
            var border = sprite.Quad("border", "0") * density;
            places.Add((picture, x + Gutter, y + Gutter));
            index.AppendJoin(' ', sprite.Name, x + Gutter, y + Gutter, picture.Width, picture.Height)
                .Append(' ').AppendJoin(' ', border.X, border.Y, border.Z, border.W).Append('\n');
            x += picture.Width + 2 * Gutter;
            bottom = Math.Max(bottom, y + picture.Height + 2 * Gutter);
        }

        // The height is rounded up to a power of two, so a bottom of 300 gives 512.
        var sheet = new Picture(width, (int)BitOperations.RoundUpToPowerOf2((uint)bottom));
        places.ForEach(place => Stamp(sheet, place.Picture, place.X, place.Y));
        output.Write($"resources/{atlas.Name}.png", sheet.ToPng());
        output.Write($"resources/{atlas.Name}.txt", index.ToString());
    }

    private static void Stamp(Picture sheet, Picture sprite, int left, int top)
    {
        for (var y = -Gutter; y < sprite.Height + Gutter; y++)
        {
            for (var x = -Gutter; x < sprite.Width + Gutter; x++)
            {
                // Clamping makes coordinates in the gutter read the nearest edge pixel, and
                // corners the corner pixel.
                sheet[left + x, top + y] = sprite[Math.Clamp(x, 0, sprite.Width - 1), Math.Clamp(y, 0, sprite.Height - 1)];
            }
        }
    }
}
