namespace Velkaris.Forge;

/// <summary>Gives every top-level recipe to the baker of its kind.</summary>
internal static class RecipeJobs
{
    public static IEnumerable<Job> From(Cookbook book) => book.Recipes.Select(recipe =>
        new Job(recipe.Source, recipe.ToString(), Baker(recipe)));

    private static Action<Output> Baker(Recipe recipe) => recipe.Kind switch
    {
        "Atlas" => output => AtlasBaker.Bake(recipe, output),
        "Picture" => output => output.Write($"resources/{recipe.Name}.png", VectorArt.Render(recipe).ToPng()),
        _ => throw recipe.Unexpected(),
    };
}
