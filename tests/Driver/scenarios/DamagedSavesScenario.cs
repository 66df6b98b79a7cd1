using Velkaris.Game.Screens;
using Velkaris.Game.Server;

namespace Velkaris.Driver;

/// <summary>
/// Each save file in turn emptied, cut short and filled with noise; a player record that no play can reach; a file lost
/// beside the others: the player is told, the bytes are kept, and play goes on.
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

    private byte[] _damaged = [];

    private static int Harmed => Files.Length * Harms.Length;

    private static int Launches => Harmed + Impossible.Length + Lost.Length;

    private static bool IsLost(Session game) => game.Launch >= Harmed + Impossible.Length;

    private static string FileOf(Session game) => game.Launch switch
    {
        var launch when launch < Harmed => Files[launch / Harms.Length],
        var launch when launch < Harmed + Impossible.Length => SaveFiles.Player,
        var launch => Lost[launch - Harmed - Impossible.Length],
    };

    public override void Prepare(Session game)
    {
        Array.ForEach(Directory.GetFiles(App.DataFolder), File.Delete);
        var path = Path.Combine(App.DataFolder, FileOf(game));
        if (game.Launch < Harmed)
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

    public override void Play(Session game)
    {
        var name = FileOf(game);
        game.WaitUntil(() => game.IsShown("Damage/Files"), 20, $"the notice about {name}");
        game.Seconds(0.5f);
        game.Shot($"{game.Launch:00}-{Path.GetFileNameWithoutExtension(name)}");
        game.Check(game.TextOf("Damage/Files").Contains(name, StringComparison.Ordinal), $"the notice names {name}");
        game.CheckEqual(IsLost(game) ? "title.missing" : "title.damaged", game.Widget("Damage/Frame/Header/Label_Title").Get<Label>()?.Key,
            "the notice's title says what befell the file");
        var (told, other) = IsLost(game)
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
        if (game.Launch < Launches - 1)
        {
            game.Restart();
        }
    }
}
