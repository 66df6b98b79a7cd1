namespace Velkaris.Forge;

/// <summary>
/// A hull's colours. The finishes of its faces are "hull", "plate" (armour), "dark" (machinery), "paint", "cabin" (hull with
/// windows), "glass" (a lit band), "vent" (lit slats), "glow", "seam" (an uneven glow), "deck" and "rock".
/// </summary>
internal sealed class Livery(Recipe recipe)
{
    public Vector3 Hull { get; } = recipe.Rgb("hull");

    public Vector3 Plate { get; } = recipe.Rgb("plate");

    public Vector3 Dark { get; } = recipe.Rgb("dark");

    public Vector3 Paint { get; } = recipe.Rgb("paint");

    public Vector3 Light { get; } = recipe.Rgb("light");

    public Vector3 Window { get; } = recipe.Rgb("window");
}
