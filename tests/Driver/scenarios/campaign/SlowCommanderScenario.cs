using Velkaris.Game.Server;

namespace Velkaris.Driver;

/// <summary>
/// A player who looks at the battle only now and then, by mouse and on nothing but what the stages pay, wins every stage
/// within two tries, one chapter in each launch. It follows each briefing to the letter, and after a loss the advice of
/// the defeat screen. Started <c>--from</c> a player's data folder, it plays on from where that player stood.
/// </summary>
public sealed class SlowCommanderScenario : Scenario
{
    private const int MostTries = 2;

    private static int NextStage => ServerData.instance.playerData.BattleIndex;

    public override IReadOnlyList<string?> SuiteStarts => [null, Saves.ColdHarbour];

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        game.WaitForTitle();
        var chapter = StarMap.PlaceOf(NextStage).Chapter;
        while (NextStage <= StarMap.Stages && StarMap.PlaceOf(NextStage).Chapter == chapter)
        {
            Clear(game, NextStage);
            new Quartermaster(game).Improve();
        }

        if (NextStage <= StarMap.Stages)
        {
            game.Restart();
        }
    }

    private static void Clear(Session game, int stage)
    {
        var plan = Plans.Briefed(game, stage);
        for (var tries = 1; ; tries++)
        {
            var commander = new SlowCommander(game, plan);
            var advice = "";
            var isWon = CampaignScenario.Attempt(game, () => commander.Fight(stage, out advice), stage, $"slow {plan,-9}");
            Console.WriteLine($"         {commander.Orders.Reached} of {commander.Orders.Begun} orders found their ship.{(isWon ? "" : $" {commander.Reason} Advice: {advice}")}");
            if (isWon)
            {
                return;
            }

            game.Check(tries < MostTries, $"a slow commander wins stage {stage} within {MostTries} tries");
            plan = Plans.Advised(game, advice, plan);
            new Quartermaster(game).Improve();
        }
    }
}
