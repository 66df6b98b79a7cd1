/*
 * Fights a series of battles in one session and checks that each ending is counted as it should be
 * and leaves neither a running fight on the local server nor slowed time behind. Play first has an
 * unknown level refused, then runs the battles in a list, leaving each before the next one starts,
 * and ends with training, which must not change the counts. The cases depend on their order,
 * because wins and losses add up in the server's achievements and the guide level needs the loot
 * of the win before it. Win is the shared way to victory.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>Every kind of battle and every way out of one: each ends once, and leaves the server free to repair.</summary>
public sealed class BattleEndingsScenario : Scenario
{
    private const int FirstStage = 1;
    private const int FinaleStage = 6;
    private const int GuideLevel = 101;
    private const int TrainingLevel = 102;
    private const int UnknownLevel = 999;

    private static GameProxy Battle => GameProxy.Instance;

    private static (long Won, long Lost) Reports => (Reported(AchieveType.BattlesWon), Reported(AchieveType.BattlesLost));

    public override void Prepare(Session game) => game.SkipMovie();

    public override void Play(Session game)
    {
        game.MusterFleet(2000051);
        RefuseUnknownLevel(game);
        // LeaveDuringDeployment has to come first, since it expects exactly no win and one loss,
        // and WinGuideLevel has to follow a battle that brought loot.
        foreach (var battle in (Action<Session>[])[LeaveDuringDeployment, WinDespiteBrokenShip, WinGuideLevel, WinChapterFinale, Duel])
        {
            battle(game);
            // Win passes through slow motion, so a scale other than 1 here would carry over into
            // the next battle.
            game.Check(!ServerData.instance.isFighting && Time.Scale == 1);
            game.LeaveBattle();
        }

        // The losses are the first battle and the duel. Three battles are won but only two wins
        // are expected, so one of them must go unreported.
        game.CheckEqual((2, 2), Reports);
        Train(game);
    }

    /// <summary>
    /// An achievement missing from the library reads as 0, so the counts can be compared before the
    /// first win or loss of their kind.
    /// </summary>
    private static long Reported(AchieveType type) =>
        ServerData.instance.playerData._PlayerAchievementLibrary!.GetAchieveByID((int)type)?.AchieveNumber ?? 0;

    private static void RefuseUnknownLevel(Session game)
    {
        game.Expect($"Level {UnknownLevel}");
        game.RequestBattle(UnknownLevel);
        game.Seconds(1);
        // After a second neither side may have begun: the client holds no battle data and the
        // server is not fighting.
        game.Check(Battle.GameData is null && !ServerData.instance.isFighting);
    }

    // The countdown runs out during the ending, and the objective is met after the report. Neither may count.
    private static void LeaveDuringDeployment(Session game)
    {
        game.EnterBattle(FirstStage);
        Battle.Record.prepareTime = 1;
        Battle.UIRequestCancelGame();
        // Asking to begin after the cancel must not bring the battle back.
        Battle.UIReqeustBeginGame();
        Battle.Record.fightMission!.IsSuccess = true;

        game.WaitUntil(() => game.IsShown("ui1008p_Failure"));
        // The wait gives the shortened countdown time to run out and a second report time to
        // arrive before the counts are read.
        game.Seconds(3);
        game.CheckEqual((0, 1), Reports);
    }

    private static void WinDespiteBrokenShip(Session game)
    {
        game.EnterBattle(FirstStage);
        game.Expect("no_such_model");
        Battle.Record.pveDatas[^1].spDatas[0].spaceship.model = "no_such_model";

        Win(game);
        game.CheckEqual(FirstStage + 1, PlayerData.Instance.BattleIndex);
        game.Check(GlobleData.spoilsOfWar.Count > 0);
    }

    /// <summary>
    /// The check means something only because WinDespiteBrokenShip has just left loot behind: an
    /// empty list here shows that it was cleared.
    /// </summary>
    private static void WinGuideLevel(Session game)
    {
        game.EnterBattle(GuideLevel);
        Win(game);
        game.Check(GlobleData.spoilsOfWar.Count == 0 && GlobleData.spoilsExp == 0, "the last battle's loot is not shown again");
    }

    // The finale's first clear yields a ship and a formula that bears another ship's name and picture: only the ship may
    // read as a ship, and every ship that the salvage names is in the hangar on both sides.
    private static void WinChapterFinale(Session game)
    {
        (ServerData.instance.playerData.BattleIndex, PlayerData.Instance.BattleIndex) = (FinaleStage, FinaleStage);
        // Server and client both had to be moved to stage 6 beforehand, as each keeps its own
        // battle index.
        game.EnterBattle(FinaleStage);
        Win(game);
        game.Check(GlobleData.spoilsOfWar.OfType<Formula>().Any() && GlobleData.spoilsOfWar.OfType<Spaceship>().Any());

        // Groups template ids by the name shown to the player. Several templates may share a name,
        // so below it is enough that one of them is owned.
        var shipNames = SpaceshipDataTemples.Instance.All.ToLookup(BattleTexts.NameOf, ship => ship.templateId);
        var shown = game.Widget("UI_GetItem/UI_Grid").Children
            .Select(cell => cell.FindChild<Label>("Label_Name")?.PlainText ?? "")
            .Where(shipNames.Contains)
            .ToList();
        foreach (var name in shown)
        {
            game.Check(
                shipNames[name].Any(id => PlayerPackageLibrary.Instance.EnoughSpaceship(id) > 0)
                    && shipNames[name].Any(id => ServerData.instance.PlayerPackage.EnoughSpaceship(id) > 0),
                $"the salvage shows the ship \"{name}\", which is not in the hangar");
        }

        // A formula whose label reads exactly like a ship's name would be counted in the shown
        // names too: one ship and one such formula give 2 against 1.
        game.CheckEqual(GlobleData.spoilsOfWar.OfType<Spaceship>().Count(), shown.Count);
    }

    private static void Win(Session game)
    {
        game.Click("BTN_Start");
        game.WaitUntil(() =>
        {
            // The condition acts as well as tests: each poll sinks the enemies present, so later
            // waves fall as they arrive, and once the battle is settled the filter picks none.
            game.Enemies.FindAll(_ => !Battle.Record.IsSettled).ForEach(game.Sink);
            return Time.Scale < 1;
        }, what: "the closing slow motion");
        game.WaitUntil(() => game.IsShown("ui1009p_Vitory"));
    }

    /// <summary>
    /// Sets up the duel by hand instead of through EnterBattle; the rival must be in pvpDatas
    /// before WaitForBattle for it to be among the enemies.
    /// </summary>
    private static void Duel(Session game)
    {
        GlobleData.SetDefaultPVEBattle(FirstStage, FirstStage, FirstStage);
        GlobleData.SetPVPSpaceship();
        var rival = FightResourceFactory.CreateSpData(DataManager.Instance.OnGetSpaceShipInWarehouse(2110021)!);
        rival.position = new Vector3(400, 0, 0);
        Battle.Record.pvpDatas.Add(rival);
        // A cooldown of 3 seconds given in milliseconds would read 3000 and fail the upper bound.
        game.Check(Battle.Record.extraMuzzleCD is > 0 and < 10, "the extra muzzle cooldown is in seconds");
        game.WaitForBattle();

        game.Click("BTN_Start");
        game.Check(game.Enemies is [var opponent] && opponent.IsInState(ShipStatus.AI));
        Battle.UIRequestCancelGame();
        game.WaitUntil(() => game.IsShown("ui1008p_Failure"));
    }

    private static void Train(Session game)
    {
        var ship = PlayerData.Instance.GetFightTeam()[0];
        // The player's own ship is nearly wrecked first, so that a repaired copy can be told from
        // the original: the copy must be at full life while this one stays at 1.
        ship.currentCoreLife = 1;
        GlobleData.SetTestSpaceship(true, ship, TrainingLevel);
        var lance = new DeviceCore(DataManager.Instance.OnGetDevice(3001101)!);
        Battle.Record.playerDatas[0].deviceCores.Add(lance);
        game.WaitForBattle();
        game.WaitUntil(() => Battle.Record.isPlaying);
        var copy = game.Fleet[0];
        game.Check(copy.Properties.LifeShare == 1 && ship.currentCoreLife == 1, "training repairs a copy of the ship");

        // A held beam button locks the ship, and letting go frees it even though its target has gone meanwhile.
        copy.SetTarget(game.Enemies[0].Node);
        // The last argument says whether the button is held; the target is destroyed between the
        // two calls.
        Battle.Broadcast(FIGHT_MESSAGE.CORE_SKILL_HINT, copy, lance, true);
        game.Enemies[0].Node.Destroy();
        game.Seconds(1);
        game.Check(copy.IsInState(ShipStatus.Lock));
        Battle.Broadcast(FIGHT_MESSAGE.CORE_SKILL_HINT, copy, lance, false);
        game.WaitUntil(() => !copy.IsInState(ShipStatus.Lock), seconds: 1);

        Battle.UIRequestCancelGame();
        game.Check(Battle.Record.IsSettled, "training ends without a retreat");
        game.CheckEqual((2, 2), Reports);
    }
}
