using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>
/// A new player's fleet, fitted as its ships were won, is given nothing but the start at the first escort. Each ship must
/// close on what it hunts until every gun that it carries reaches, as its fellows do.
/// </summary>
public sealed class IdleFleetScenario : Scenario
{
    private const int FirstEscort = 8;

    // The first seconds go to closing in, and the last target may run off as the battle ends.
    private const float LeastShareInReach = 0.75f;

    private static GameData Record => GameProxy.Instance.Record;

    public override void Prepare(Session game) => game.SaveNewFleetAt(FirstEscort);

    public override void Play(Session game)
    {
        game.WaitForTitle();
        game.EnterBattle(FirstEscort);
        game.Click("BTN_Start");
        var (hunting, inReach) = (new Dictionary<Core, int>(), new Dictionary<Core, int>());
        while (!Record.IsSettled)
        {
            game.Seconds(1);
            foreach (var ship in game.Fleet.Where(ship => ship.IsLiving()))
            {
                if (ship.GetTarget()?.Get<Core>() is { IsDead: false } target)
                {
                    hunting[ship] = hunting.GetValueOrDefault(ship) + 1;
                    inReach[ship] = inReach.GetValueOrDefault(ship) + (AllGunsReach(ship, target) ? 1 : 0);
                }
            }
        }

        foreach (var (ship, seconds) in hunting)
        {
            Console.WriteLine($"{NameOf(ship),-8} {inReach[ship],3} of {seconds,3} s with every gun in reach of its target");
        }

        game.CheckEqual(PreparedSave.NewFleet.Length, hunting.Count, "the ships that hunt");
        foreach (var (ship, seconds) in hunting)
        {
            game.Check(inReach[ship] >= LeastShareInReach * seconds, $"{NameOf(ship)} closes until all of its guns reach its target");
        }
    }

    private static string NameOf(Core ship) => Localisation.Get(ship.Properties.spaceship.name);

    /// <summary>Whether each of the ship's guns against ships could fire at the target from where the ship is.</summary>
    private static bool AllGunsReach(Core ship, Core target)
    {
        var distance = Vector3.Distance(ship.Node.Position, target.Node.Position);
        return Record.playerDatas.Find(record => record.spaceship == ship.Properties.spaceship)!.deviceCores
            .Select(core => core.device)
            .Where(device => !device.tacticalMarking && UnitTypeHelper.HasShipNoUav(device.skill.attackMask))
            .All(device => device.skill.minShootRange <= distance && distance <= device.skill.maxShootRange);
    }
}
