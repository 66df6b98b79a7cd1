/*
 * Plays a series of staged battles, one for each pairing of an objective with a way to win or lose
 * it, and checks the result screen after each. Play musters one fleet, then calls Fight with a
 * mission factory, an action that forces the outcome, and the expected result. Fight stages the
 * ships, starts the battle, checks the target and ward marks, runs the action, waits for either
 * result panel and leaves the battle. The actions act on the running battle by sinking ships,
 * moving one to the goal or emptying the clock, so they work only once play has begun.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>Each kind of objective won and lost, on its own terms and by the clock, with targets that come in waves.</summary>
public sealed class ObjectivesScenario : Scenario
{
    private const int Stage = 1;
    private const int Raider = 2110021;
    private const int Freighter = 2200011;
    /// <summary>
    /// When the second raider and the rock come, in playing time. Waits for them add a margin:
    /// LateWave + 5 allows 8 seconds.
    /// </summary>
    private const int LateWave = 3;
    private const int Asteroid = 3009101;

    /// <summary>
    /// Both the point given to the convoy and chase missions and the spot where Arrive puts a ship,
    /// so the two can't drift apart.
    /// </summary>
    private static readonly Vector3 Goal = new(600, 0, 0);

    // A ship that got away or was lost calls for tactics before a stronger fleet.
    private static readonly Dictionary<string, string> Advice = new()
    {
        [DefeatReason.TargetEscaped] = "result.lesson.escaped",
        [DefeatReason.EscortLost] = "result.lesson.escort",
        [DefeatReason.WardsLost] = "result.lesson.wards",
    };

    private static GameProxy Battle => GameProxy.Instance;

    public override void Prepare(Session game) => game.SkipMovie();

    public override void Play(Session game)
    {
        game.MusterFleet(2000051);

        // A loss says why: the clock, the fleet, or the ship that the objective was about.
        Fight(game, "all enemies, sunk", () => new FM_DestroyAllEnemies(), SinkEnemies, isWon: true);
        Fight(game, "all enemies, out of time", () => new FM_DestroyAllEnemies(), RunOutOfTime, isWon: false, reason: DefeatReason.TimeRanOut);
        Fight(game, "all enemies, fleet lost", () => new FM_DestroyAllEnemies(), SinkFleet, isWon: false, reason: DefeatReason.FleetLost);
        // The same empty clock that loses the other objectives wins this one.
        Fight(game, "hold out, out of time", () => new FM_ResistAttack(), RunOutOfTime, isWon: true);
        Fight(game, "hold out, fleet lost", () => new FM_ResistAttack(), SinkFleet, isWon: false, reason: DefeatReason.FleetLost);
        // The one fight with a rock, so the rock's timing is checked only here.
        Fight(game, "target, sunk as it comes", () => new FM_DestroyTheEnemy(Raider), SinkTargetsAsTheyCome, isWon: true, withRock: true);
        Fight(game, "target, out of time", () => new FM_DestroyTheEnemy(Raider), RunOutOfTime, isWon: false, reason: DefeatReason.TimeRanOut);
        Fight(game, "rescue, enemies sunk", () => new FM_RescueShip(Freighter), SinkEnemies, isWon: true);
        Fight(game, "rescue, ward lost", () => new FM_RescueShip(Freighter), g => g.Sink(g.Neutrals[0]), isWon: false,
            reason: DefeatReason.WardsLost);
        Fight(game, "rescue, out of time", () => new FM_RescueShip(Freighter), RunOutOfTime, isWon: false, reason: DefeatReason.TimeRanOut);
        Fight(game, "escort, arrived", () => new FM_Convoy(Freighter, Goal), g => Arrive(g.Neutrals[0]), isWon: true);
        Fight(game, "escort, ward lost", () => new FM_Convoy(Freighter, Goal), g => g.Sink(g.Neutrals[0]), isWon: false,
            reason: DefeatReason.EscortLost);
        Fight(game, "escort, out of time", () => new FM_Convoy(Freighter, Goal), RunOutOfTime, isWon: false, reason: DefeatReason.TimeRanOut);
        Fight(game, "chase, sunk as they come", () => new FM_Chase(Raider, Goal), SinkTargetsAsTheyCome, isWon: true);
        Fight(game, "chase, one got through", () => new FM_Chase(Raider, Goal), g => Arrive(g.Enemies[0]), isWon: false,
            reason: DefeatReason.TargetEscaped);
        Fight(game, "chase, out of time", () => new FM_Chase(Raider, Goal), RunOutOfTime, isWon: false, reason: DefeatReason.TimeRanOut);
    }

    // One raider now and one later, a raider of the player's side that must not count, and a freighter to look after.
    // A rock may come with the second raider.
    private static void Fight(Session game, string what, Func<FightMission> objective, Action<Session> play, bool isWon, bool withRock = false,
        string? reason = null)
    {
        // The factory is called while the battle is being staged, so each fight gets a mission of
        // its own with no state from the last.
        game.EnterBattle(Stage, data =>
        {
            data.pveDatas =
            [
                new WaveData { spDatas = [StagedShips.Ship(Raider, new Vector3(500, 0, 350), 270).Moored()] },
                new WaveData { playingTime = LateWave, overNumber = -1, spDatas = [StagedShips.Ship(Raider, new Vector3(500, 0, -350), 270).Moored()] },
            ];
            data.neutralDatas = [StagedShips.Ship(Freighter, new Vector3(-400, 0, -300), 90).Moored()];
            // It has the same id as the target: a mission that matched by id alone would mark two
            // ships, and the check for (1, 0) below would fail.
            data.playerDatas.Add(StagedShips.Ship(Raider, new Vector3(-400, 0, 300), 90).Moored());
            var rock = new SKData(DataManager.Instance.OnGetDevice(Asteroid)!) { position = new Vector3(0, 0, 420), playingTime = LateWave, probability = 1 };
            (data.obstacleDatas, data.fightMission) = (withRock ? [rock] : [], objective());
        });

        game.Click("BTN_Start");
        game.WaitUntil(() => Battle.Record.isPlaying);
        game.Frames(2);
        // Expected counts as (targets, wards). Only the first raider is out yet, so a target
        // mission marks one ship, not two; missions that name no ship mark none.
        var marks = FightMissionSystem.Instance.Mission is FM_Convoy or FM_RescueShip
            ? (0, 1)
            : FightMissionSystem.Instance.Mission is FM_DestroyTheEnemy or FM_Chase ? (1, 0) : (0, 0);
        game.CheckEqual(marks, Marks(game), $"the marks of {what}");
        play(game);
        // Either panel ends the wait, so a wrong outcome fails at the check below, under the
        // fight's name, instead of running into the time limit.
        game.WaitUntil(() => game.IsShown("ui1009p_Vitory") || game.IsShown("ui1008p_Failure"), seconds: 30, what);
        game.CheckEqual(isWon, game.IsShown("ui1009p_Vitory"), what);
        if (!isWon)
        {
            // A lost fight must pass a reason, as it is used as a text key here. Only a
            // ShipMission has a ship's name to put into the text.
            var ship = FightMissionSystem.Instance.Mission is ShipMission { ShipId: var id } ? FightMissionHelper.GetShipName(id) : "";
            game.CheckText("ui1008p_Failure/Label_Reason", Localisation.Format(reason!, ship));
            // Reasons without an entry in Advice, such as TimeRanOut and FleetLost, fall back to
            // the general advice.
            game.CheckText("ui1008p_Failure/UI_Add/Label", Localisation.Get(Advice.GetValueOrDefault(reason!, "result.advice")));
            // Commas go first: "rescue, ward lost" becomes "rescue-ward_lost". With spaces
            // replaced first, ", " would no longer be found.
            game.Shot(what.Replace(", ", "-", StringComparison.Ordinal).Replace(' ', '_'));
            game.Click("ui1008p_Failure/BTN_Continue");
            game.Seconds(0.5f);
            game.Shot(what.Replace(", ", "-", StringComparison.Ordinal).Replace(' ', '_') + "-advice");
            CheckAdviceFits(game, Advice.GetValueOrDefault(reason!, "result.advice"));
        }

        game.Frames(2);
        // Checked before leaving the battle, while surviving ships could still carry a mark.
        game.CheckEqual((0, 0), Marks(game), $"the marks after {what}");
        game.LeaveBattle();
    }

    /// <summary>The advice over the defeat's choices is printed whole, at a size still read with ease, in every language.</summary>
    private static void CheckAdviceFits(Session game, string key)
    {
        var label = game.Widget("ui1008p_Failure/UI_Add/Label").Get<Label>()!;
        // The loop overwrites the label, so its text is kept and put back at the end.
        var shown = label.Text;
        Languages.Each(known =>
        {
            label.Text = Localisation.Get(key);
            game.Frames();
            game.Shot($"advice-{key}-{known}");
            game.Check(label.PrintedFontSize >= (float)TextSize.Small, $"the advice {key} in {known} is printed at {label.PrintedFontSize} px");
        });

        label.Text = shown;
    }

    /// <summary>The ships that carry a target's mark, and those that carry a ward's.</summary>
    private static (int Targets, int Wards) Marks(Session game)
    {
        // All sides are searched, so a mark on the wrong side's ship is counted too and upsets the
        // expected pair.
        List<Core> ships = [.. game.Fleet, .. game.Enemies, .. game.Neutrals];
        return (ships.Count(ship => Carries(ship, FightDefines.SpecialTarget)), ships.Count(ship => Carries(ship, FightDefines.ProtectedTarget)));

        // A mark is recognised by its node's name anywhere below the ship, and counts only while
        // it is active and the ship alive.
        static bool Carries(Core ship, Node? mark) =>
            ship.IsAlive() && ship.Node.SelfAndDescendants().Any(node => node.Name == mark!.Name && node.ActiveInTree);
    }

    private static void SinkEnemies(Session game)
    {
        // Waits for both raiders, so the count must follow the number of enemies staged in Fight.
        game.WaitUntil(() => game.Enemies.Count == 2, LateWave + 5);
        game.Enemies.ForEach(game.Sink);
    }

    private static void SinkTargetsAsTheyCome(Session game)
    {
        game.Check(game.Enemies is [_], "the second target is yet to come");
        var hasRock = Battle.Record.obstacleDatas.Count > 0;
        game.Check(Scene.FindAll<ObstacleSkill>().Length == 0, "the rock is yet to come");
        // One second after the first sinking is still short of LateWave, so the mission is tested
        // in the gap with no target left afloat and one yet to come.
        game.Sink(game.Enemies[0]);
        game.Seconds(1);
        game.Check(!FightMissionSystem.Instance.IsCompleted, "a target is still to come");
        // Looks for a living ship instead of counting, which holds whether or not the sunk one is
        // still listed.
        game.WaitUntil(() => game.Enemies.Exists(ship => !ship.IsDead), LateWave + 5);
        if (hasRock)
        {
            game.WaitUntil(() => Scene.FindAll<ObstacleSkill>().Length == 1, seconds: 2, what: "the rock comes in its second");
        }

        // FindAll returns a new list, so sinking ships can't disturb the one being walked.
        game.Enemies.FindAll(ship => !ship.IsDead).ForEach(game.Sink);
    }

    private static void SinkFleet(Session game) => game.Fleet.FindAll(ship => ship.IsLiving()).ForEach(game.Sink);

    private static void RunOutOfTime(Session game) => Battle.Record.totalTime = 0;

    /// <summary>
    /// Puts the ship on the goal at once; for the convoy's freighter this wins, for the chased
    /// raider it loses.
    /// </summary>
    private static void Arrive(Core ship) => ship.Node.Position = Goal;
}
