/*
 * Picks the ship's AI target from the living ships of the opposing army. Act applies the criteria
 * in order, handing what Narrow leaves of one to the next, and draws at random if several ships
 * remain. Order matters: frigate before minLife finds the weakest frigate, while minLife first
 * leaves a single ship and ends the search.
 */
namespace Velkaris.Game.Battle.Trees;

/// <summary>Narrows the opposing ships by each of its criteria in turn, until one is left. Chance settles the rest.</summary>
public sealed class SelectTarget() : ShipAction("SelectTarget")
{
    public int TypeNum;
    public SelectType[]? selectTypes = [];

    /// <summary>
    /// The values from unmannedPlane to titan must stay together and in the order of
    /// Data.SpaceshipType, because Narrow converts them by their offset.
    /// </summary>
    public enum SelectType
    {
        minDistance,
        maxDistance,
        attackEnemy,
        unmannedPlane,
        frigate,
        destroyer,
        cruiser,
        battleship,
        aircraftCarrier,
        titan,
        minHotResis,
        minKineticResis,
        minEleResis,
        minLife,
        maxLife,
        random,
    }

    /// <summary>
    /// The list must not be empty, since there would be no ship to index.
    /// </summary>
    internal static Core AnyOf(List<Core> ships) => ships.Count == 1 ? ships[0] : ships[Dice.Play.Range(0, ships.Count)];

    protected override void Act(Core ship, object? result)
    {
        // Without a living foe the method returns early and the target set before stays.
        if (GameProxy.Instance.LogicRequestOppositionArmyInGame(ship.Node.Tag)?.FindAll(foe => foe.IsLiving()) is not { Count: > 0 } foes)
        {
            return;
        }

        foreach (var criterion in selectTypes ?? [])
        {
            // A criterion that nobody meets ends the narrowing, and later ones are not tried:
            // frigate, then minLife, without any frigate gives a random foe.
            if (foes.Count == 1 || Narrow(foes, criterion, ship.Node) is not { Count: > 0 } narrowed)
            {
                break;
            }

            foes = narrowed;
        }

        ship.SetAiTarget(AnyOf(foes).Node);
    }

    /// <summary>
    /// The max criteria negate the measure: distances 100 and 300 become -100 and -300, so Least
    /// takes the farther ship.
    /// </summary>
    private static List<Core> Narrow(List<Core> foes, SelectType criterion, Node ship) => criterion switch
    {
        SelectType.minDistance => Least(foes, foe => Vector3.Distance(foe.Node.Position, ship.Position)),
        SelectType.maxDistance => Least(foes, foe => -Vector3.Distance(foe.Node.Position, ship.Position)),
        SelectType.attackEnemy => foes.FindAll(foe => foe.GetTarget() == ship),
        >= SelectType.unmannedPlane and <= SelectType.titan =>
            OnGetSpaceship(foes, Data.SpaceshipType.unmannedPlane + (criterion - SelectType.unmannedPlane)),
        SelectType.minHotResis => Least(foes, foe => foe.Properties.spaceship.hotResis),
        SelectType.minKineticResis => Least(foes, foe => foe.Properties.spaceship.kineticResis),
        SelectType.minEleResis => Least(foes, foe => foe.Properties.spaceship.eleResis),
        SelectType.minLife => Least(foes, foe => foe.Properties.spaceship.currentCoreLife),
        SelectType.maxLife => Least(foes, foe => -foe.Properties.spaceship.currentCoreLife),
        SelectType.random => [AnyOf(foes)],
        _ => foes,
    };

    private static List<Core> OnGetSpaceship(List<Core> ships, Data.SpaceshipType shipClass) =>
        ships.FindAll(ship => ship.Properties.ShipClass == shipClass);

    /// <summary>Of equals, the earliest.</summary>
    private static List<Core> Least(List<Core> ships, Func<Core, double> measure) => [ships.MinBy(measure)!];
}
