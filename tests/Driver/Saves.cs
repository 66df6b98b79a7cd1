namespace Velkaris.Driver;

/// <summary>Data folders that players left, kept beside the driver so that a scenario can start where they stood.</summary>
public static class Saves
{
    /// <summary>A new player's data folder after a third loss at Cold Harbour, the first stage of the third chapter.</summary>
    public static string ColdHarbour => Path.Combine(AppContext.BaseDirectory, "saves", "cold-harbour");

    /// <summary>A new player's data folder after the win at the end of the third chapter, with a fleet fitted by hand.</summary>
    public static string BroodMother => Path.Combine(AppContext.BaseDirectory, "saves", "brood-mother");

    /// <summary>Copies a data folder, all that is below it included, into another, where the game may write to the copies.</summary>
    public static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);

            // The game writes to its folder, whatever the copied files allowed.
            File.SetAttributes(copy, FileAttributes.Normal);
        }
    }
}
