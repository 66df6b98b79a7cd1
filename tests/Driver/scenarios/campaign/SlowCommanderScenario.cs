using Velkaris.Game.Data;
using Velkaris.Game.Server;

namespace Velkaris.Driver;

/// <summary>
/// A player who looks at the battle only now and then, on nothing but what the stages before pay, wins the first two
/// chapters and every stage that is lost with a ship to protect, each within two tries. The other stages are cleared by
/// the quick commander of the campaign, one chapter in each launch, up to the last stage with a ship to protect.
/// </summary>
public sealed class SlowCommanderScenario : Scenario
{
    private const int MostTries = 2;
    private const int JudgedChapters = 2;
    private const string Manner = "slow";


    // The objectives that are lost with a ship of the player's care.
    private const int Rescue = 4, Escort = 5;

    private static int NextStage => ServerData.instance.playerData.BattleIndex;

    private static List<int> WardStages => [.. LevelDataLibrary.Instance.All
        .Where(level => level.LevelId <= StarMap.Stages && level.Mission.Id is Rescue or Escort)
        .Select(level => level.LevelId)];

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        game.WaitForTitle();
        var wards = WardStages;
        var chapter = StarMap.PlaceOf(NextStage).Chapter;
        while (NextStage <= wards.Max() && StarMap.PlaceOf(NextStage).Chapter == chapter)
        {
            if (chapter <= JudgedChapters || wards.Contains(NextStage))
            {
                ClearSlowly(game, NextStage);
            }
            else
            {
                CampaignScenario.Clear(game, NextStage, triesIdle: false);
            }

            new Quartermaster(game).Improve();
        }

        if (NextStage <= wards.Max())
        {
            game.Restart();
        }
    }

    private static void ClearSlowly(Session game, int stage)
    {
        for (var tries = 1; !CampaignScenario.Attempt(game, stage, new Admiral(game, Watch.Glances, keepsToBriefings: true), true, Manner); tries++)
        {
            game.Check(tries < MostTries, $"a slow commander wins stage {stage} within {MostTries} tries");
        }
    }
}
