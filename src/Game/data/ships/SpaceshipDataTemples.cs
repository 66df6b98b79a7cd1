/*
 * Keeps ship templates in the order they were added. All and GetIndex hand out the shared objects,
 * so changing one affects later lookups, while OnGetShipById clones its match.
 */
namespace Velkaris.Game.Data;

/// <summary>The ship templates.</summary>
public sealed class SpaceshipDataTemples : Singleton<SpaceshipDataTemples>
{
    private readonly List<Spaceship> mTemplesList = [];

    public IReadOnlyList<Spaceship> All => mTemplesList;

    public int ListCount => mTemplesList.Count;

    /// <summary>
    /// Repeated template ids are kept, but OnGetShipById reaches only the earliest.
    /// </summary>
    public void AddSpaceshipTemple(Spaceship ship) => mTemplesList.Add(ship);

    /// <summary>The template itself.</summary>
    public Spaceship GetIndex(int index) => mTemplesList[index];

    /// <summary>A copy of the first match.</summary>
    public Spaceship? OnGetShipById(int tempId) => mTemplesList.Find(ship => ship.templateId == tempId)?.Clone();
}
