namespace Velkaris.Driver;

/// <summary>
/// A new player's fleet at the Paymaster, with the levels that the chapter's first stages give it and the devices that
/// its ships came with, does what the briefing says at a slow player's pace and by mouse: two ships Holding on the jump
/// point, the others hunting. It wins within two tries.
/// </summary>
public sealed class RingGuardsScenario : Scenario
{
    private const int Paymaster = 10;
    private const int MostTries = 2;

    private static readonly Dictionary<int, int> LevelAtPaymaster = new()
    {
        [2000031] = 9,
        [2000021] = 7,
        [2000022] = 7,
        [2000032] = 6,
    };

    public override void Prepare(Session game) => game.SaveNewFleetAt(Paymaster, server =>
    {
        foreach (var ship in server.PlayerPackage.GetAllSpaceships())
        {
            ship.Level = LevelAtPaymaster[ship.templateId];
            ship.RestoreLife();
        }
    });

    public override void Play(Session game)
    {
        game.WaitForTitle();
        var plan = Plans.Briefed(game, Paymaster);
        game.CheckEqual(Plan.RingGuard, plan, "the plan of the Paymaster's briefing");
        for (var tries = 1; !CampaignScenario.Attempt(game, () => new SlowCommander(game, plan).Fight(Paymaster, out _), Paymaster, "ring"); tries++)
        {
            game.Check(tries < MostTries, $"two ships Holding on the jump point win the Paymaster within {MostTries} tries");
        }
    }
}
