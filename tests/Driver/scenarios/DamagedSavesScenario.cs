using Velkaris.Game.Screens;
using Velkaris.Game.Server;

namespace Velkaris.Driver;

/// <summary>
/// Each save file in turn emptied, cut short and filled with noise: the player is told, the bytes are kept, and play goes on.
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

    private byte[] _damaged = [];

    private static string FileOf(Session game) => Files[game.Launch / Harms.Length];

    public override void Prepare(Session game)
    {
        Array.ForEach(Directory.GetFiles(App.DataFolder), File.Delete);
        game.SaveRich();

        var path = Path.Combine(App.DataFolder, FileOf(game));
        _damaged = Harms[game.Launch % Harms.Length](File.ReadAllBytes(path));
        File.WriteAllBytes(path, _damaged);
    }

    public override void Play(Session game)
    {
        var name = FileOf(game);
        game.WaitUntil(() => game.IsShown("Damage/Files"), 20, $"the notice about {name}");
        game.Check(game.TextOf("Damage/Files").Contains(name, StringComparison.Ordinal), $"the notice names {name}");
        game.CheckEqual(name, string.Join(' ', ServerData.instance.DamagedFiles), "what had to be made anew");
        game.Check(
            _damaged.Length == 0
                || Directory.GetFiles(Path.Combine(App.DataFolder, "damaged")).Any(kept => File.ReadAllBytes(kept).SequenceEqual(_damaged)),
            "the damaged bytes are kept");

        game.Click($"{LoadDataController.UiName}/Damage/Btn_Continue");
        game.EnterGame();
        game.WaitUntil(() => game.TopScreen is MenuActions.Home or "ui1007p_Fight", 30);
        game.Seconds(1);
        if (game.Launch < Files.Length * Harms.Length - 1)
        {
            game.Restart();
        }
    }
}
