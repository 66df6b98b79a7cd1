using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// Kills the game at 200 random moments while it plays rounds that each change several save files.
/// Every start must find all files at the same round, and none before the last save that was known to be done.
/// </summary>
public sealed class KillsScenario : Scenario
{
    private const int Kills = 200;
    private const int Scrap = 4000001;
    private const int CreditsEarned = 6;
    private const int LongestBootMilliseconds = 700;
    private const int LongestPlayMilliseconds = 200;
    private const int RoundsBetweenPauses = 7;

    private static string SavedRoundFile => Path.Combine(App.DataFolder, "driver", "saved-round");

    /// <summary>One launch in five is killed while it boots and recovers from the kill before.</summary>
    private static bool DiesBooting(Session game) => game.Launch % 5 == 4 && game.Launch < Kills;

    private static TimeSpan Moment(Session game, int longest) =>
        TimeSpan.FromMilliseconds(new Random(game.Options.Seed * Kills + game.Launch).NextDouble() * longest);

    public override void Prepare(Session game)
    {
        game.SavePoor(server => server.PlayerPackage.GetAllMaterial().Clear());
        if (DiesBooting(game))
        {
            game.KillAfter(Moment(game, LongestBootMilliseconds));
        }
    }

    public override void Play(Session game)
    {
        game.WaitForTitle();
        var round = PlayerData.Instance.gameMoney;
        var counted = PlayerAchievementLibrary.Instance.GetAchieveByID(CreditsEarned)!.AchieveNumber;
        game.Check(ServerData.instance.DamagedFiles.Count == 0, "no save file is damaged");
        game.Check(ServerData.instance.MissingFiles.Count == 0, "no save file is missing");
        game.Check(
            !File.Exists(Path.Combine(App.DataFolder, "ClientSetting.bin.tmp"))
                && !File.Exists(Path.Combine(App.DataFolder, "preferences", "preferences.json.tmp")),
            "no half-written settings are left behind");
        game.CheckEqual((round, round), (PlayerPackageLibrary.Instance.EnoughMaterial(Scrap), counted), "the rounds in the other files");
        game.Check(round >= (File.Exists(SavedRoundFile) ? Cell.Long(File.ReadAllText(SavedRoundFile)) : 0), "no finished save is lost");
        if (game.Launch == Kills)
        {
            game.Check(round > Kills, "the rounds were played");
            return;
        }

        game.EnterGame();
        for (var played = 0; ; played++)
        {
            // The first rounds go to warming up the runtime, and would take most of the kills.
            if (played == RoundsBetweenPauses && !DiesBooting(game))
            {
                game.KillAfter(Moment(game, LongestPlayMilliseconds));
            }

            ServerData.instance.CheatItem(GlobleDefines.GAMEMONEYID, 1);
            ServerData.instance.CheatItem(Scrap, 1);
            game.Skip(TimeSpan.FromSeconds(5));
            game.Frames(2);
            if (++round % RoundsBetweenPauses == 0)
            {
                App.SetPaused(true);
                SafeFile.Write(SavedRoundFile, System.Text.Encoding.UTF8.GetBytes(round.ToText()));
                App.SetPaused(false);
            }
        }
    }
}
