/*
 * Makes one job per recipe, for the Oven to run. From joins the recipe's text, and that of the
 * recipes it refers to, with the action that Baker picks for its kind. Names are looked up and
 * kinds checked while the jobs are enumerated, so a wrong one fails before anything is baked for
 * it, while hulls and pictures are made when the job runs.
 */
namespace Velkaris.Forge;

/// <summary>Gives every top-level recipe to the baker of its kind.</summary>
internal static class RecipeJobs
{
    /// <summary>
    /// A kind that a Vista or Movie names by attribute belongs here; otherwise a change to the
    /// named recipe would not bake the picture again.
    /// </summary>
    private static readonly string[] ReferableKinds = ["Ship", "Sky"];

    public static IEnumerable<Job> From(Cookbook book) => book.Recipes.Select(recipe =>
        new Job(recipe.Source, string.Concat(Referred(recipe, book).Prepend(recipe)), Baker(recipe, book)));

    private static IEnumerable<Recipe> Referred(Recipe recipe, Cookbook book) =>
        from element in recipe.Kind is "Vista" or "Movie" ? recipe.Element.DescendantsAndSelf() : []
        from kind in ReferableKinds
        where element.Attribute(kind.ToLowerInvariant()) is not null
        select book.Find(kind, new Recipe(element));

    /// <summary>
    /// A File's name is its whole output path, and it must hold exactly one child, which is written
    /// out as XML.
    /// </summary>
    private static Action<Output> Baker(Recipe recipe, Cookbook book) => recipe.Kind switch
    {
        "Atlas" => output => AtlasBaker.Bake(recipe, output),
        "Picture" => output => output.Write($"resources/{recipe.Name}.png", VectorArt.Render(recipe).ToPng()),
        "Ship" => output => new ShipBaker(recipe, book.HullOf(recipe), output).Bake(),
        "Prop" => output => ShipBaker.BakeHull(recipe, book.HullOf(recipe), output),
        "Band" => output => output.Write($"resources/{recipe.Name}.glb", Strips.Band(recipe).ToGlb()),
        "Arch" => output => output.Write($"resources/{recipe.Name}.glb", Strips.Arch(recipe).ToGlb()),
        "Sky" => output => SkyBaker.Bake(recipe, output),
        "Vista" => output => output.Write($"resources/{recipe.Name}.png", Still(new Vista(recipe, book))),
        "Movie" => output => MovieBaker.Bake(recipe, book, output),
        "Sound" => output => output.Write($"resources/{recipe.Name}.wav", Mixdown.Render(recipe).ToWav()),
        "File" => output => output.Write(recipe.Name, recipe.Children.Single().Element.ToString()),
        _ => throw recipe.Unexpected(),
    };

    private static byte[] Still(Vista vista)
    {
        using var image = vista.Render(0);
        using var pixels = image.PeekPixels();
        return Picture.ToPng(pixels);
    }
}
