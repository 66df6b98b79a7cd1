using System.Text;
using Velkaris.Game.Screens;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// Each data file in turn missing, malformed and empty, and likewise some scripts and screen templates: the game names the file,
/// finishes the screen switch, and leaves the save alone. Without the title the start stops, as without the first scene. A table that the start stops at is named by its path, in the
/// player's words, not the parser's. A script is damaged as a disk damages it, its second half
/// noise, and is named in the words of any damaged content, without the noise; so is one that is not there.
/// </summary>
public sealed class DamagedContentScenario : Scenario
{
    private const string Streaming = "streaming/";
    private const string Templates = "resources/prefabs/ui/";

    /// <summary>The home screen is only built once start has been pressed.</summary>
    private const string HomeTemplate = "homepanelstandalone.xml";

    /// <summary>The title is the one way into the game, so a start without it stops before the first frame.</summary>
    private const string TitleTemplate = Templates + "ui1020p_loaddata.xml";

    private static readonly string[] OtherFiles =
    [
        Streaming + UIList.FileName, Streaming + "lua/Base.txt", Streaming + "lua/Lib/Model.txt", Streaming + "lua/View/ShipyardPanel.txt",
        Streaming + "lua/View/HomePanelStandalone.txt", TitleTemplate, Templates + HomeTemplate,
    ];

    private enum Harm
    {
        Missing,
        Damaged,
        Emptied,
    }

    private static readonly int Harms = Enum.GetValues<Harm>().Length;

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

        var tables = Directory.GetFiles(Path.Combine(App.StreamingFolder, "XMLData")).Select(path => Streaming + "XMLData/" + Path.GetFileName(path));
        _files = [.. tables.Order(StringComparer.Ordinal), .. OtherFiles];
        _save = ReadSave();

        App.Start(new LaunchSettings(App.DataFolder) { ContentFolder = MirrorContent(FileOf(game)) });
        var path = Path.Combine(App.ContentFolder, FileOf(game));
        var text = File.ReadAllText(path);
        File.Delete(path);
        if (HarmOf(game) == Harm.Damaged && IsScript(game))
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            var half = bytes.Length / 2;
            File.WriteAllBytes(path, [.. bytes[..half], .. bytes[half..].Select((value, index) => (byte)(value * 31 + index * 17 + 1))]);
        }
        else if (HarmOf(game) == Harm.Damaged)
        {
            File.WriteAllText(path, text[..(text.Length / 2)] + "\n= <");
        }
        else if (HarmOf(game) == Harm.Emptied)
        {
            // An empty script is one that compiles, and runs without doing anything.
            File.WriteAllBytes(path, []);
        }

        // Whatever follows from the damage may be logged too.
        game.Expect("");
        if (FileOf(game) == TitleTemplate)
        {
            RefuseStart(game);
        }
    }

    /// <summary>The start stops, in the words of any damaged content, as it does for the first scene: there is no title to say it on.</summary>
    private void RefuseStart(Session game)
    {
        try
        {
            Game.Launcher.Boot();
            throw new ScenarioFailureException($"the game starts without {FileOf(game)}");
        }
        catch (LaunchException refusal)
        {
            game.CheckEqual(DamagedContent.Text([FileOf(game)]), Game.Launcher.Explain(refusal), "what the player is told");
        }

        var now = ReadSave();
        game.Check(_save.All(file => file.Value.SequenceEqual(now[file.Key])), "the save is as it was");
        game.Restart();
    }

    public override void Play(Session game)
    {
        var name = Path.GetFileNameWithoutExtension(FileOf(game));
        bool IsTold(string path) => game.IsShown(path) && game.TextOf(path).Contains(name, StringComparison.Ordinal);
        var startsPlay = FileOf(game).EndsWith(HomeTemplate, StringComparison.Ordinal);
        var player = Array.Empty<string>();
        if (startsPlay)
        {
            game.WaitForTitle();
            player = game.PlayerState;
            game.Click($"{LoadDataController.UiName}/Btn_Start");
        }

        game.WaitUntil(() => IsTold("Failure/Reason") || IsTold("Tips/Text"), 20, $"a message that names {name}");
        game.Seconds(1);
        var told = game.TextOf(IsTold("Failure/Reason") ? "Failure/Reason" : "Tips/Text");
        game.Check(!told.Any(letter => (char.IsControl(letter) && letter != '\n') || letter == '\uFFFD'), $"the message shows no raw bytes: {told}");
        game.Check(!SceneManager.instance.IsSwitching, "no screen switch is left hanging");
        if (startsPlay)
        {
            var start = EventCamera.ScreenAreaOf(game.Widget($"{LoadDataController.UiName}/Btn_Start"))!.Value;
            game.Check(EventCamera.ScreenAreaOf(game.Widget("Tips/Text").Parent!) is { } tip && !tip.Overlaps(start), "the message leaves start readable");
        }

        // The title screen may still be coming in when the message is set.
        game.Seconds(12);
        game.Shot($"{game.Launch:00}-{name}");
        if (IsReadAtStart(game))
        {
            // Every script and table is read as the game starts, so the start goes no further. What the parser said of
            // the file is for the log; the player is told which file, in the words of any damaged or lost content.
            game.CheckEqual(DamagedContent.Text([FileOf(game)]), game.TextOf("Failure/Reason"), "what the player is told");
        }

        if (game.IsShown("Failure/Reason"))
        {
            var reason = game.TextOf("Failure/Reason");
            game.Check(game.FindWidget("MessageManager/Tips")?.Children.Any(tip => tip.GetInChildren<Label>()?.PlainText == reason) != true,
                "a tip does not repeat what the dialog says");

            // The box's one way out is to quit; the question whether to leave, with its promise that progress is saved, has no place over it.
            game.PressKey(Key.Escape);
            game.Frames(2);
            game.Check(!game.IsShown("QuitPanel") && App.IsQuitRequested, "Escape on the box quits at once");
        }

        App.SetPaused(true);
        if (startsPlay)
        {
            // Once start is pressed the game saves as usual, so it is the player who must be the same.
            game.CheckEqual(string.Join("; ", player), string.Join("; ", game.PlayerState), "the player");
        }
        else
        {
            var now = ReadSave();
            game.Check(_save.All(file => file.Value.SequenceEqual(now[file.Key])), "the save is as it was");
        }
        if (game.Launch < _files.Length * Harms)
        {
            game.Restart();
        }
    }

    /// <summary>The shipped content, linked, but for the folders that lead to the file to be damaged.</summary>
    internal static string MirrorContent(string damaged)
    {
        var mirror = Path.Combine(App.DataFolder, "driver", "content");
        if (Directory.Exists(mirror))
        {
            Directory.Delete(mirror, recursive: true);
        }

        // Each step copies one folder as links, and goes on into the one on the way to the damaged file.
        for (var (from, to) = (App.ContentFolder, Directory.CreateDirectory(mirror).FullName); from.Length > 0;)
        {
            var (nextFrom, nextTo) = ("", "");
            foreach (var entry in Directory.EnumerateFileSystemEntries(from))
            {
                var link = Path.Combine(to, Path.GetFileName(entry));
                var relative = Path.GetRelativePath(App.ContentFolder, entry).Replace('\\', '/');
                if (damaged.StartsWith(relative + "/", StringComparison.Ordinal))
                {
                    (nextFrom, nextTo) = (entry, Directory.CreateDirectory(link).FullName);
                }
                else if (Directory.Exists(entry))
                {
                    Directory.CreateSymbolicLink(link, entry);
                }
                else
                {
                    File.CreateSymbolicLink(link, entry);
                }
            }

            (from, to) = (nextFrom, nextTo);
        }

        return mirror;
    }

    private string FileOf(Session game) => _files[(game.Launch - 1) / Harms];

    private static Harm HarmOf(Session game) => (Harm)((game.Launch - 1) % Harms);

    private bool IsScript(Session game) => FileOf(game).StartsWith(Streaming + "lua/", StringComparison.Ordinal);

    private bool IsReadAtStart(Session game) => IsScript(game) || FileOf(game).StartsWith(Streaming + "XMLData/", StringComparison.Ordinal);
}
