namespace Velkaris.Forge.Tests;

/// <summary>Recipes for tests: written on the spot, or the game's own.</summary>
internal static class Kitchen
{
    public static Cookbook Shipped { get; } = Cookbook.Load(Path.Combine(AppContext.BaseDirectory, "../../../../content/recipes"));

    public static List<Recipe> Read(string elements) => Expander.Expand([.. Cookbook.Parse($"<Recipes>{elements}</Recipes>", "test.xml")]);
}
