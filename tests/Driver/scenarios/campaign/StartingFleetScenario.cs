namespace Velkaris.Driver;

/// <summary>The two ships that a player begins with, well led and repaired but never improved, do not get far.</summary>
public sealed class StartingFleetScenario : Scenario
{
    private const int LastEasyStage = 3;
    private const int LatestDefeat = 12;

    public override void Prepare(Session game) => game.SaveGraduate();

    public override void Play(Session game)
    {
        game.WaitForTitle();
        for (var stage = 1; ; stage++)
        {
            var report = new Admiral(game).Fight(stage);
            Console.WriteLine($"Stage {stage,2} {report}");
            game.Check(report.IsWon ? stage < LatestDefeat : stage > LastEasyStage, $"stage {stage} goes the other way");
            if (!report.IsWon)
            {
                return;
            }

            new Quartermaster(game).Repair();
            game.LeaveBattle();
        }
    }
}
