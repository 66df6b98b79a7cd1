using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// Each data file in turn missing and malformed, and likewise some scripts: the game names the file and leaves the save alone.
/// </summary>
public sealed class DamagedContentScenario : Scenario
{
    private static readonly string[] OtherFiles = [UIList.FileName, "lua/Base.txt", "lua/Lib/Model.txt", "lua/View/ShipyardPanel.txt"];

    private string[] _files = [];
    private Dictionary<string, byte[]> _save = [];

    private static Dictionary<string, byte[]> ReadSave() =>
        Directory.GetFiles(App.DataFolder).ToDictionary(path => path, File.ReadAllBytes);

    public override void Prepare(Session game)
    {
        if (game.Launch == 0)
        {
            // The tables that saving loads stay in this process, so the first launch does nothing else.
            game.SaveGraduate();
            game.Restart();
        }

        var tables = Directory.GetFiles(Path.Combine(App.StreamingFolder, "XMLData")).Select(path => "XMLData/" + Path.GetFileName(path));
        _files = [.. tables.Order(StringComparer.Ordinal), .. OtherFiles];
        _save = ReadSave();

        App.Start(new LaunchSettings(App.DataFolder) { ContentFolder = MirrorContent() });
        var path = Path.Combine(App.StreamingFolder, FileOf(game));
        var text = File.ReadAllText(path);
        File.Delete(path);
        if (game.Launch % 2 == 0)
        {
            File.WriteAllText(path, text[..(text.Length / 2)] + "\n= <");
        }

        // Whatever follows from the damage may be logged too.
        game.Expect("");
    }

    public override void Play(Session game)
    {
        var name = Path.GetFileNameWithoutExtension(FileOf(game));
        bool IsTold(string path) => game.IsShown(path) && game.TextOf(path).Contains(name, StringComparison.Ordinal);
        game.WaitUntil(() => IsTold("Failure/Reason") || IsTold("Tips/Text"), 20, $"a message that names {name}");

        game.Seconds(12);
        App.SetPaused(true);
        var now = ReadSave();
        game.Check(_save.All(file => file.Value.SequenceEqual(now[file.Key])), "the save is as it was");
        if (game.Launch < _files.Length * 2)
        {
            game.Restart();
        }
    }

    /// <summary>The shipped content with a streaming folder of its own, to be damaged.</summary>
    private static string MirrorContent()
    {
        var mirror = Path.Combine(App.DataFolder, "driver", "content");
        if (Directory.Exists(mirror))
        {
            Directory.Delete(mirror, recursive: true);
        }

        foreach (var file in Directory.EnumerateFiles(App.StreamingFolder, "*", SearchOption.AllDirectories))
        {
            var link = Path.Combine(mirror, Path.GetRelativePath(App.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }

        foreach (var folder in (string[])["resources", "scenes"])
        {
            Directory.CreateSymbolicLink(Path.Combine(mirror, folder), Path.Combine(App.ContentFolder, folder));
        }

        return mirror;
    }

    private string FileOf(Session game) => _files[(game.Launch - 1) / 2];
}
