using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Screens;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>A first launch, a second one, then one with a damaged save and one with a faulty data file.</summary>
public sealed class NewPlayerScenario : Scenario
{
    private const string Title = LoadDataController.UiName;

    public override void Prepare(Session game)
    {
        switch (game.Launch)
        {
            case 1:
                // A store without adverts still has other games to show.
                Game.Battle.GlobleData.sdkADState = false;
                break;
            case 2:
                File.WriteAllText(Path.Combine(App.DataFolder, SaveFiles.Package), "not a save file");
                break;
            case 3:
                SafeFile.Write(Path.Combine(App.DataFolder, "XMLData", "Device.xml"), "<a>\n<b><HitRate>high</HitRate></b></a>"u8);
                game.Expect("Device.xml");
                break;
        }
    }

    public override void Play(Session game)
    {
        game.WaitUntil(() => LoadDataController.Instance is not null);
        game.CheckEqual(game.Launch == 0, MoviePlayer.IsPlaying);
        if (game.Launch == 0)
        {
            HoldsWhileTheTablesLoad(game);
        }

        game.Seconds(2);
        game.Shot($"launch-{game.Launch}");
        switch (game.Launch)
        {
            case 0:
                PressStart(game);
                game.Remember("fleet", Fleet());
                game.Restart();
                break;
            case 1:
                game.Check(game.IsShown($"{Title}/Btn_MoreGame"), "the more-games button is shown");
                PressStart(game);
                game.CheckEqual(game.Recall<string>("fleet"), Fleet());
                game.Restart();
                break;
            case 2:
                game.WaitUntil(() => game.IsShown($"{Title}/Damage"));
                game.Seconds(1);
                game.Shot("damaged");
                game.Click($"{Title}/Btn_Continue");
                PressStart(game);
                game.Check(Fleet() != game.Recall<string>("fleet"), "the new ships have ids of their own");
                game.Restart();
                break;
            default:
                // A table in the data folder takes the place of the game's own, so the player is told to move it away.
                var tables = Path.Combine(App.DataFolder, "XMLData");
                game.CheckEqual(Localisation.Format("boot.failed.data", "Device.xml", tables), game.TextOf($"{Title}/Reason"));
                game.Click($"{Title}/Btn_Quit");
                game.Check(App.IsQuitRequested);
                break;
        }
    }

    private static string Fleet() => string.Join(' ', PlayerPackageLibrary.Instance.GetAllSpaceships().Select(ship => ship.uniqueId));

    // The bar stands at the share of the steps before the tables' load for as long as that load runs.
    private static void HoldsWhileTheTablesLoad(Session game)
    {
        var highest = 0f;
        game.WaitUntil(() =>
        {
            var isLoaded = DataManager.Instance.OnLoadProcess();
            highest = isLoaded ? highest : MathF.Max(highest, LoadDataController.Instance!.Target);
            return isLoaded;
        });
        game.CheckEqual(0.5f, highest);

        // The bar stays at the chain's step for the frame that brings the last reply.
        game.WaitUntil(() => LoadDataController.Instance!.Status == ResourceUpdateStatus.end);
        game.CheckEqual(0.75f, LoadDataController.Instance!.Target);
        game.Frames();
        game.CheckEqual(1f, LoadDataController.Instance!.Target);
    }

    private static void PressStart(Session game)
    {
        game.WaitForTitle();
        game.Seconds(1);
        game.Shot("title");
        game.CheckEqual(1, PlayerData.Instance.Level);
        game.CheckEqual(2, PlayerPackageLibrary.Instance.GetSpaceshipCount());
        game.CheckEqual(1, PlayerData.Instance.GetFightTeam().Count);

        var handOvers = 0;
        Log.Written += (_, line) => handOvers += line == "初始化完成！" ? 1 : 0;
        game.Click($"{Title}/Btn_Start");
        game.Seconds(2);
        game.CheckEqual(1, handOvers);
    }
}
