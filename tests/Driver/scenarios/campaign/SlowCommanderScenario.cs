using Velkaris.Game.Server;

namespace Velkaris.Driver;

/// <summary>
/// A player who looks at the battle only now and then, by mouse and on nothing but what the stages pay, wins every stage
/// within two tries, one chapter in each launch. It follows each briefing to the letter, and after a loss the advice of
/// the defeat screen. Started <c>--from</c> a player's data folder, it plays on from where that player stood. A stage that
/// it loses twice is cleared by the quick commander of the campaign, so that one run names every stage that it loses.
/// </summary>
public sealed class SlowCommanderScenario : Scenario
{
    private const int MostTries = 2;
    private const string LostNote = "lost twice";
    private const string NewPlayer = "";

    /// <summary>
    /// The stages that players lost and that this check loses too, by where it started, until their retune lands. A stage
    /// that is won again must be taken off.
    /// </summary>
    private static readonly Dictionary<string, int[]> AwaitingRetune = new()
    {
        [NewPlayer] = [],
        [Path.GetFileName(Saves.ColdHarbour)] = [],
        [Path.GetFileName(Saves.BroodMother)] = [],
    };

    private static int NextStage => ServerData.instance.playerData.BattleIndex;

    public override IReadOnlyList<string?> SuiteStarts => [null, Saves.ColdHarbour, Saves.BroodMother];

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        var lost = game.Launch == 0 ? [] : game.Recall<List<int>>(LostNote);
        game.WaitForTitle();
        var chapter = StarMap.PlaceOf(NextStage).Chapter;
        while (NextStage <= StarMap.Stages && StarMap.PlaceOf(NextStage).Chapter == chapter)
        {
            var stage = NextStage;
            if (!Clear(game, stage))
            {
                lost.Add(stage);
                CampaignScenario.Clear(game, stage, triesIdle: false);
            }

            new Quartermaster(game).Improve();
        }

        if (NextStage <= StarMap.Stages)
        {
            game.Remember(LostNote, lost);
            game.Restart();
        }

        var awaited = AwaitingRetune[game.Options.FromFolder is { } from ? Path.GetFileName(from) : NewPlayer];
        var (beaten, retuned) = (lost.Except(awaited).ToList(), awaited.Except(lost).ToList());
        game.Check(beaten.Count == 0, $"a slow commander wins every stage within {MostTries} tries, but lost stages {string.Join(", ", beaten)}");
        game.Check(retuned.Count == 0, $"stages {string.Join(", ", retuned)} are won now: take them off the stages awaiting a retune");
    }

    /// <summary>Answers whether the stage was won within the tries.</summary>
    private static bool Clear(Session game, int stage)
    {
        var plan = Plans.Briefed(game, stage);
        for (var tries = 1; tries <= MostTries; tries++)
        {
            var commander = new SlowCommander(game, plan);
            var advice = "";
            var isWon = CampaignScenario.Attempt(game, () => commander.Fight(stage, out advice), stage, $"slow {plan,-9}");
            var (reached, begun) = (commander.Orders.Reached, commander.Orders.Begun);
            Console.WriteLine($"         {reached} of {begun} orders found their ship.{(isWon ? "" : $" {commander.Reason} Advice: {advice}")}");
            if (isWon)
            {
                return true;
            }

            plan = Plans.Advised(game, advice, plan);
        }

        Console.WriteLine($"Stage {stage,2} LOST TWICE by the slow commander");
        return false;
    }
}
