/*
 * Bakes small text files into a temporary folder and checks how many jobs ran and which files are
 * left. Each Bake makes a new Oven on the same folder, as separate runs would, so the order of the
 * calls within a test matters.
 */
namespace Velkaris.Forge.Tests;

public sealed class OvenTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Only_what_changed_or_went_missing_is_baked_again()
    {
        Assert.Equal(2, Bake(Writing("a", "1"), Writing("b", "1")));
        Assert.Equal(0, Bake(Writing("a", "1"), Writing("b", "1")));
        Assert.Equal(1, Bake(Writing("a", "2"), Writing("b", "1")));

        File.Delete(PathOf("b"));
        Assert.Equal(1, Bake(Writing("a", "2"), Writing("b", "1")));
        Assert.Equal("2", File.ReadAllText(PathOf("a")));
    }

    [Fact]
    public void Files_that_no_job_makes_any_more_are_removed()
    {
        Bake(Writing("a", "1"), Writing("b", "1"));
        Bake(Writing("a", "1"));
        Assert.Equal([PathOf("a")], Directory.GetFiles(Path.Combine(_folder, "resources")));
    }

    [Fact]
    public void Undoing_a_change_that_failed_halfway_restores_the_file()
    {
        Bake(Writing("a", "good"));
        Assert.Throws<RecipeException>(() => Bake(new Job("a", "broken", output =>
        {
            // Leaves half a file behind. The next bake brings back the job that succeeded earlier,
            // and must still not take the file for finished.
            output.Write("resources/a", "half");
            throw new RecipeException("broken");
        })));

        Bake(Writing("a", "good"));
        Assert.Equal("good", File.ReadAllText(PathOf("a")));
    }

    [Fact]
    public void Two_jobs_may_not_make_one_file()
    {
        Bake(Writing("a", "1"));
        Assert.Contains("also made by", Assert.Throws<RecipeException>(() => Bake(Writing("a", "1"), Writing("a", "2"))).Message);

        // After the refusal, a bake without the clash must again leave the file with its own text.
        Bake(Writing("a", "1"));
        Assert.Equal("1", File.ReadAllText(PathOf("a")));
    }

    /// <summary>
    /// The second argument joins name and text, as in "a1", so it changes whenever the text does.
    /// </summary>
    private static Job Writing(string name, string text) => new(name, name + text, output => output.Write($"resources/{name}", text));

    private int Bake(params Job[] jobs) => new Oven(_folder).Bake(jobs);

    private string PathOf(string name) => Path.Combine(_folder, "resources", name);
}
