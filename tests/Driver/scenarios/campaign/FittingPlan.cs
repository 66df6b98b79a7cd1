/*
 * Packs devices greedily in the constructor; the properties only report the result. Ships are
 * served in the order given, so earlier ones get first pick and later ones choose from what is
 * left. Nothing is fitted to the real ships here: callers read the placements from Places.
 */
using Velkaris.Game.Data;

namespace Velkaris.Driver;

/// <summary>Where a stock of devices would go on a fleet: the best first, within each ship's open cells and CPU.</summary>
internal sealed class FittingPlan
{
    // More would only compete for the ship's energy.
    private const int TacticalsPerShip = 2;
    private const int PointDefenceRange = 200;

    public FittingPlan(IEnumerable<Spaceship> fleet, IEnumerable<Device> stock)
    {
        // Size cancels out of worth per cell, leaving rarity and kind: a shield of rare 2 scores 3
        // * 0.8 = 2.4 at any size. Ties therefore go to the larger device, while more room is
        // free.
        var left = stock.Where(device => WorthOf(device) > 0)
            .OrderByDescending(device => WorthOf(device) / CellsOf(device)).ThenByDescending(CellsOf).ToList();
        foreach (var ship in fleet)
        {
            var free = ship.equipLayerGroup!.GetAllRow().Index()
                .Where(cell => cell.Item != EquipLayerGroup.ClosedCell).Select(cell => cell.Index).ToList();
            List<Device> fitted = [];
            // The filter runs lazily, so each device is checked against the CPU and tactical slots
            // already taken by those fitted before it.
            foreach (var device in left.Where(device => Suits(ship, fitted, device)))
            {
                var shapes = free.Select(anchor => EquipLayerLibrary.Instance.SearchIndex(anchor, device.blockSize));
                // A shape with fewer cells than the device needs is rejected, even if all its
                // cells are free.
                if (shapes.FirstOrDefault(cells => cells.Length == CellsOf(device) && cells.All(free.Contains)) is { } covered)
                {
                    Places.Add((ship, device, covered[0]));
                    fitted.Add(device);
                    free.RemoveAll(covered.Contains);
                }
            }

            left.RemoveAll(fitted.Contains);
            FreeCells += free.Count;
        }
    }

    public List<(Spaceship Ship, Device Device, int Cell)> Places { get; } = [];

    public int FreeCells { get; }

    public float Worth => Places.Sum(place => WorthOf(place.Device));

    private static int CellsOf(Device device) => EquipLayerLibrary.CellCount(device.blockSize);

    /// <summary>A player's rough guess: rarer and larger is better, and weapons are better than the rest.</summary>
    private static float WorthOf(Device device) => (device.rare + 1) * CellsOf(device) * device.skill.type switch
    {
        SkillType.Buff or SkillType.EMP or SkillType.Halo => 0.4f,
        SkillType.Shield => 0.8f,
        _ => device.tacticalMarking || device.skill.maxShootRange > PointDefenceRange ? 1 : 0.4f,
    };

    private static bool Suits(Spaceship ship, List<Device> fitted, Device device) =>
        fitted.Sum(other => other.cpu) + device.cpu <= ship.Cpu
        && (!device.tacticalMarking || fitted.Count(other => other.tacticalMarking) < TacticalsPerShip);
}
