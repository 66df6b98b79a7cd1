using Velkaris.Game.Screens;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// Templates that the first scene uses, the atlas, language files, pictures, a sound and what a battle reads, each cut
/// in half and then filled with noise, and the atlas index and language files also lost, as is the folder of the
/// player's saved language as a whole: the player is told the file's name once, in one line of the log, and plays on
/// where the game can. Without the first scene or its templates, damaged or lost, no screen can show it, so the start
/// names the file instead.
/// Pictures that only the renderer reads through are damaged in a game with a window alone. The fonts are those that a
/// packaged game brings beside it, outside its content, and are named by their whole path.
/// </summary>
public sealed class DamagedResourcesScenario : Scenario
{
    private const int Stage = 1;

    /// <summary>Read by the first scene, which cannot be built without them.</summary>
    private static readonly string[] BootFiles =
    [
        "scenes/LoginScene.xml", "resources/prefabs/ui/loading.xml", "resources/prefabs/ui/messages.xml",
        "resources/prefabs/ui/message_popup.xml",
    ];

    private static readonly string[] TitleFiles =
    [
        "resources/ui/atlas.txt", "resources/languages/English/title.txt", "resources/languages/English/shell.txt",
        "resources/Textures/UI/Title.png",
    ];

    /// <summary>Read once the player who has finished the tutorial is on the home screen.</summary>
    private static readonly string[] HomeFiles = ["resources/Textures/UI/Backdrop.png", "resources/Sound/Bgm/Menu.wav"];

    /// <summary>Only the renderer reads this through, so only a game with a window can find it cut short.</summary>
    private static readonly string[] DrawnFiles = ["resources/ui/atlas.png"];

    /// <summary>Where the system keeps the fonts that a package copies; the driver runs on the system's.</summary>
    private const string SystemFonts = "/usr/share/fonts/truetype";

    private static readonly string[] FontFiles = ["fonts/Play-Regular.ttf"];

    private static readonly string[] BattleFiles =
    [
        "streaming/ai/1.bin", "resources/prefabs/fight/BattleGrid.xml", "resources/models/foe_frigate/hull.glb",
    ];

    private static string[] FilesOf(Session game) =>
        [.. BootFiles, .. TitleFiles, .. FontFiles, .. HomeFiles, .. game.Window is null ? Array.Empty<string>() : DrawnFiles, .. BattleFiles];

    private static readonly Func<byte[], byte[]?>[] Harms =
    [
        bytes => bytes[..(bytes.Length / 2)],
        bytes => [.. bytes.Select((value, index) => (byte)(value * 31 + index * 17 + 1))],
    ];

    private readonly List<string> _traces = [];

    /// <summary>
    /// These are also taken away: a file that the first scene needs once left a blank window and a trace, and a lost
    /// atlas index or language file was passed over without a word.
    /// </summary>
    private static readonly Func<byte[], byte[]?> Lost = _ => null;

    private static readonly string[] Losable =
    [
        .. BootFiles, "resources/ui/atlas.txt", "resources/languages/English/title.txt", "resources/languages/English/shell.txt",
    ];

    /// <summary>
    /// The folder of the language that the player saved, lost as a whole: the game once played in English without a
    /// word. It comes last, so that no other case plays in that language.
    /// </summary>
    private const string LanguageFolder = "resources/languages/German";

    private static (string File, Func<byte[], byte[]?> Harm)[] CasesOf(Session game) =>
    [
        .. FilesOf(game).SelectMany(file => (Array.IndexOf(Losable, file) >= 0 ? Harms.Append(Lost) : Harms).Select(harm => (file, harm))),
        (LanguageFolder, Lost),
    ];

    private static string FileOf(Session game) => CasesOf(game)[game.Launch].File;

    public override SuiteRuns InSuite => SuiteRuns.Both;

    public override void Prepare(Session game)
    {
        var file = FileOf(game);
        if (Array.IndexOf(BattleFiles, file) >= 0 || Array.IndexOf(HomeFiles, file) >= 0 || file == LanguageFolder)
        {
            // What the earlier launches played is forgotten, so that the save is one that has left the tutorial.
            Array.ForEach(Directory.GetFiles(App.DataFolder), File.Delete);
            game.SaveGraduate();
        }

        if (file == LanguageFolder)
        {
            new SettingManager { CurrentLanguage = SystemLanguage.German }.Save();
            App.Start(new LaunchSettings(App.DataFolder) { ContentFolder = DamagedContentScenario.MirrorContent(file + "/") });
            Directory.Delete(Path.Combine(App.ContentFolder, file), recursive: true);
        }
        else
        {
            App.Start(new LaunchSettings(App.DataFolder) { ContentFolder = DamagedContentScenario.MirrorContent(file) });
            var path = Array.IndexOf(FontFiles, file) >= 0 ? BringFonts(file) : Path.Combine(App.ContentFolder, file);
            var bytes = File.ReadAllBytes(path);
            File.Delete(path);
            if (CasesOf(game)[game.Launch].Harm(bytes) is { } harmed)
            {
                File.WriteAllBytes(path, harmed);
            }
        }

        // Whatever follows from the damage may be logged too, but never as a trace.
        game.Expect("");
        Log.Written += (level, message) =>
        {
            if (message.Contains("\n   at ", StringComparison.Ordinal))
            {
                _traces.Add(message);
            }
        };

        if (Array.IndexOf(BootFiles, file) >= 0)
        {
            try
            {
                Game.Launcher.Boot();
                throw new ScenarioFailureException($"the game starts without {file}");
            }
            catch (LaunchException refusal)
            {
                game.Check(refusal.Message.Contains(file, StringComparison.Ordinal), $"the start names {file}: {refusal.Message}");
            }

            game.Restart();
        }
    }

    /// <summary>Lays out the fonts as a package has them, and answers the path of the one to be damaged.</summary>
    private static string BringFonts(string file)
    {
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "driver", "package", "fonts")).FullName;
        foreach (var font in (ReadOnlySpan<string>)["play/Play-Regular.ttf", "play/Play-Bold.ttf", "wqy/wqy-microhei.ttc"])
        {
            File.Copy(Path.Combine(SystemFonts, font), Path.Combine(folder, Path.GetFileName(font)), overwrite: true);
        }

        Fonts.BundledFolder = folder;
        return Path.Combine(folder, Path.GetFileName(file));
    }

    public override void Play(Session game)
    {
        var file = Array.IndexOf(FontFiles, FileOf(game)) >= 0 ? Path.Combine(Fonts.BundledFolder, Path.GetFileName(FileOf(game))) : FileOf(game);
        var name = Path.GetFileName(file);
        int Told() => game.FindWidget("MessageManager/Tips")?.Children
            .Count(tip => tip.GetInChildren<Label>()?.PlainText.Contains(file, StringComparison.Ordinal) == true) ?? 0;

        game.WaitForTitle();
        var inBattle = Array.IndexOf(BattleFiles, file) >= 0;
        if (inBattle)
        {
            game.EnterBattle(Stage);
        }
        else
        {
            game.Seconds(3);
            if (Array.IndexOf(HomeFiles, file) >= 0)
            {
                game.EnterGame();
            }
        }

        game.WaitUntil(() => Told() > 0, 20, $"a message that names {file}");
        game.Seconds(1);
        game.Shot($"{game.Launch:00}-{name}");
        game.CheckEqual(1, Told(), $"the messages that name {file}");
        game.Check(_traces.Count == 0, $"no trace is logged: {_traces.FirstOrDefault()}");
        game.Check(!SceneManager.instance.IsSwitching, "no screen switch is left hanging");
        if (inBattle)
        {
            game.Seconds(5);
            game.Check(Velkaris.Game.Battle.GameProxy.Instance.GameData is { isPrepare: true } or { isPlaying: true }, "the battle goes on");
        }
        else
        {
            if (LoadDataController.Instance is not null)
            {
                game.EnterGame();
            }

            game.WaitUntil(() => game.TopScreen is MenuActions.Home or "ui1007p_Fight", 30, "the game goes on");
        }

        if (game.Launch < CasesOf(game).Length - 1)
        {
            game.Restart();
        }
    }
}
