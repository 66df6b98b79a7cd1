using Velkaris.Game.Screens;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// Each save file in turn emptied, cut short and filled with noise; a player record that no play can reach; a file lost
/// beside the others; each settings file cut short, zeroed and filled with noise: the player is told, the bytes are
/// kept, and play goes on. A folder where the player's file or a settings file should be is named as such, the start
/// goes no further, and nothing is written: no save, and no draft left beside the folder. A folder where the lock
/// should be, or a file where its folder should be, refuses the start in words that name it, and the save is kept as it
/// was.
/// </summary>
public sealed class DamagedSavesScenario : Scenario
{
    private static readonly string[] Files =
    [
        SaveFiles.Setting, SaveFiles.BoxScores, SaveFiles.Achievements, SaveFiles.Player, SaveFiles.Package, SaveFiles.Research,
        SaveFiles.Evaluation, SaveFiles.Community,
    ];

    private static readonly Func<byte[], byte[]>[] Harms =
    [
        _ => [],
        bytes => bytes[..(bytes.Length / 2)],
        bytes => [.. bytes.Select((value, index) => (byte)(value * 31 + index * 17 + 1))],
    ];

    /// <summary>Values that the game once took as they were; the first held the home screen back for ever.</summary>
    private static readonly Action<PlayerDataServer>[] Impossible =
    [
        player => player.BattleIndex = int.MaxValue,
        player => player.level = 9999,
        player => player.gameMoney = -1,
    ];

    private static readonly string[] Lost = [SaveFiles.Player, SaveFiles.Package];

    private static readonly string[] Settings = ["ClientSetting.bin", "preferences/preferences.json"];

    private static readonly string[] Folders = [SaveFiles.Player, .. Settings];

    /// <summary>What stands in the lock's place, and the words that say so; both were once told as an unwritable folder.</summary>
    private static readonly (string Name, bool IsFolder, string TextKey)[] Locks =
    [
        ("lock/game.lock", true, "title.folder"),
        ("lock", false, "start.fileInPlace"),
    ];

    private static readonly Func<byte[], byte[]>[] SettingHarms =
    [
        bytes => bytes[..(bytes.Length / 2)],
        bytes => new byte[bytes.Length],
        bytes => [.. bytes.Select((value, index) => (byte)(value * 31 + index * 17 + 1))],
    ];

    private readonly List<string> _log = [];
    private byte[] _damaged = [];
    private Dictionary<string, byte[]> _save = [];

    private static int Harmed => Files.Length * Harms.Length;

    private static int Settled => Harmed + Impossible.Length + Lost.Length;

    private static int FoldersFrom => Settled + Settings.Length * SettingHarms.Length;

    private static int LocksFrom => FoldersFrom + Folders.Length;

    private static int Launches => LocksFrom + Locks.Length;

    private static bool IsLost(Session game) => game.Launch >= Harmed + Impossible.Length && game.Launch < Settled;

    private static bool IsSetting(Session game) => game.Launch >= Settled && game.Launch < FoldersFrom;

    private static bool IsFolder(Session game) => game.Launch >= FoldersFrom && game.Launch < LocksFrom;

    private static bool IsLock(Session game) => game.Launch >= LocksFrom;

    private static string FileOf(Session game) => game.Launch switch
    {
        var launch when launch < Harmed => Files[launch / Harms.Length],
        var launch when launch < Harmed + Impossible.Length => SaveFiles.Player,
        var launch when launch < Settled => Lost[launch - Harmed - Impossible.Length],
        var launch when launch < FoldersFrom => Settings[(launch - Settled) / SettingHarms.Length],
        var launch when launch < LocksFrom => Folders[launch - FoldersFrom],
        var launch => Locks[launch - LocksFrom].Name,
    };

    /// <summary>The save files that are there, by name; the settings are written on every pause, and are not the save.</summary>
    private static Dictionary<string, byte[]> ReadSave() => Files
        .Where(name => File.Exists(Path.Combine(App.DataFolder, name)))
        .ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(App.DataFolder, name)));

    public override void Prepare(Session game)
    {
        Log.Written += (_, line) => _log.Add(line);
        Array.ForEach(Directory.GetFiles(App.DataFolder), File.Delete);
        foreach (var folder in Folders.Select(name => Path.Combine(App.DataFolder, name)).Where(Directory.Exists))
        {
            Directory.Delete(folder, recursive: true);
        }

        var path = Path.Combine(App.DataFolder, FileOf(game));
        if (IsLock(game))
        {
            PrepareLock(game, Locks[game.Launch - LocksFrom]);
        }
        else if (IsSetting(game) || IsFolder(game))
        {
            PrepareSetting(game, path);
        }
        else if (game.Launch < Harmed)
        {
            game.SaveRich();
            _damaged = Harms[game.Launch % Harms.Length](File.ReadAllBytes(path));
            File.WriteAllBytes(path, _damaged);
        }
        else if (!IsLost(game))
        {
            game.SaveRich(server => Impossible[game.Launch - Harmed](server.playerData));
            _damaged = File.ReadAllBytes(path);
        }
        else
        {
            game.SaveRich();
            _damaged = [];
            File.Delete(path);
        }
    }

    /// <summary>The settings are read before the game boots, so the engine is started again on the damaged file.</summary>
    private void PrepareSetting(Session game, string path)
    {
        game.SaveRich();
        if (IsFolder(game))
        {
            // What the preferences hold now is written before the folder takes the file's place.
            Preferences.Save();
            File.Delete(path);
            Directory.CreateDirectory(path);
            _save = ReadSave();
            if (FileOf(game) == SaveFiles.Player)
            {
                game.Expect("");
            }
            else
            {
                App.Start(new LaunchSettings(App.DataFolder));
            }

            return;
        }

        Preferences.SetString("driver", "kept");
        Preferences.Save();
        if (!File.Exists(path))
        {
            File.WriteAllBytes(path, [.. File.ReadAllBytes(Path.Combine(App.DataFolder, SaveFiles.Setting)).Take(64)]);
        }

        _damaged = SettingHarms[(game.Launch - Settled) % SettingHarms.Length](File.ReadAllBytes(path));
        File.WriteAllBytes(path, _damaged);
        App.Start(new LaunchSettings(App.DataFolder));
        game.SkipMovie();
    }

    /// <summary>The lock is taken as the engine starts, so the start is tried again on what stands in its place.</summary>
    private static void PrepareLock(Session game, (string Name, bool IsFolder, string TextKey) harm)
    {
        game.SaveRich();
        var save = ReadSave();
        var path = Path.Combine(App.DataFolder, harm.Name);
        var lockFolder = Path.Combine(App.DataFolder, "lock");
        Directory.Delete(lockFolder, recursive: true);
        if (harm.IsFolder)
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllText(path, "");
        }

        try
        {
            App.Start(new LaunchSettings(App.DataFolder));
            throw new ScenarioFailureException($"the game starts with a {(harm.IsFolder ? "folder" : "file")} in place of {harm.Name}");
        }
        catch (LaunchException refusal)
        {
            game.CheckEqual(
                Localisation.Format(harm.TextKey, Path.GetFileName(path), Path.GetDirectoryName(path)!), Game.Launcher.Explain(refusal),
                "what the player is told");
        }

        var now = ReadSave();
        game.Check(save.Count == now.Count && save.All(file => now.TryGetValue(file.Key, out var bytes) && bytes.SequenceEqual(file.Value)),
            "the save is kept as it was");

        // Once the player has moved it away, the game starts as before.
        if (harm.IsFolder)
        {
            Directory.Delete(lockFolder, recursive: true);
        }
        else
        {
            File.Delete(path);
        }

        App.Start(new LaunchSettings(App.DataFolder));
        game.SkipMovie();
    }

    public override void Play(Session game)
    {
        if (IsLock(game))
        {
            game.WaitForTitle();
            game.Shot($"{game.Launch:00}-lock-moved");
            if (game.Launch < Launches - 1)
            {
                game.Restart();
            }

            return;
        }

        if (IsFolder(game))
        {
            PlayFolder(game);
            return;
        }

        var name = FileOf(game);
        game.WaitUntil(() => game.IsShown("Damage/Files"), 20, $"the notice about {name}");
        game.Seconds(0.5f);
        game.Shot($"{game.Launch:00}-{Path.GetFileNameWithoutExtension(name)}");
        game.Check(game.TextOf("Damage/Files").Contains(name, StringComparison.Ordinal), $"the notice names {name}");
        game.CheckEqual(IsLost(game) ? "title.missing" : "title.damaged", game.Widget("Damage/Frame/Header/Label_Title").Get<Label>()?.Key,
            "the notice's title says what befell the file");
        if (IsSetting(game))
        {
            game.Check(ServerData.instance.DamagedFiles.Count + ServerData.instance.MissingFiles.Count == 0, "no save file is named");
        }

        var (told, other) = IsSetting(game)
            ? (ServerData.instance.DamagedFiles.Append(name).ToList(), ServerData.instance.MissingFiles)
            : IsLost(game)
            ? (ServerData.instance.MissingFiles, ServerData.instance.DamagedFiles)
            : (ServerData.instance.DamagedFiles, ServerData.instance.MissingFiles);
        game.CheckEqual(name, string.Join(' ', told), "what had to be made anew");
        game.Check(other.Count == 0, "no other file is named");
        game.Check(
            _damaged.Length == 0
                || Directory.GetFiles(Path.Combine(App.DataFolder, "damaged")).Any(kept => File.ReadAllBytes(kept).SequenceEqual(_damaged)),
            "the damaged bytes are kept");

        game.Click($"{LoadDataController.UiName}/Damage/Btn_Continue");
        game.EnterGame();
        game.WaitUntil(() => game.TopScreen is MenuActions.Home or "ui1007p_Fight", 30);
        game.Seconds(1);
        game.Restart();
    }

    private void PlayFolder(Session game)
    {
        var path = Path.Combine(App.DataFolder, FileOf(game));
        game.WaitUntil(() => game.IsShown("Failure/Reason"), 20, "the notice about the folder");
        game.Seconds(0.5f);
        game.Shot($"{game.Launch:00}-folder-{Path.GetFileNameWithoutExtension(path)}");
        game.Check(!MoviePlayer.IsPlaying, "no movie keeps the notice waiting");
        var told = Localisation.Format("title.folder", Path.GetFileName(path), Path.GetDirectoryName(path)!);
        game.CheckEqual(told, game.TextOf("Failure/Reason"), "what the player is told");

        // The log once said that the settings would not be kept, as if play went on without them.
        game.Check(_log.Contains($"The game cannot start: {told}") && !_log.Exists(line => line.Contains("kept", StringComparison.Ordinal)),
            $"the log tells the same: {string.Join(" | ", _log.Where(line => line.Contains("folder", StringComparison.OrdinalIgnoreCase)))}");

        App.SetPaused(true);
        game.Seconds(1);
        var now = ReadSave();
        var changed = _save.Keys.Union(now.Keys).Where(file => !_save.TryGetValue(file, out var was) || !now.TryGetValue(file, out var bytes) || !was.SequenceEqual(bytes));
        game.CheckEqual("", string.Join(' ', changed), "the save files that changed");
        game.CheckEqual("", string.Join(' ', Directory.GetFiles(App.DataFolder, "*.tmp", SearchOption.AllDirectories)), "drafts left behind");
        if (game.Launch < Launches - 1)
        {
            game.Restart();
        }
    }
}
