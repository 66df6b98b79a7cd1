/*
 * Holds contact lists split by side and by kind, which WeaponController clears and refills at each
 * scan of its arc. FindTarget turns a skill's attack mask into one search per side, picks the
 * lists by the first kind that the mask names, and takes the first entry that is alive, of an
 * accepted kind and in range. Entries age between scans, so they are checked again when read. The
 * order in a list is its priority, because nothing here sorts by distance.
 */
namespace Velkaris.Game.Battle;

/// <summary>What lay inside a mount's arc at its last scan, and the choice of a skill's target among it.</summary>
public sealed class ScanResult
{
    public readonly List<AttackInfo<Core>> enemyCores = [];
    public readonly List<AttackInfo<UAVCore>> enemyUavCores = [];
    public readonly List<AttackInfo<AbstractSkill>> enemySkills = [];
    public readonly List<AttackInfo<Core>> friendlyCores = [];
    public readonly List<AttackInfo<UAVCore>> friendlyUavCores = [];
    public readonly List<AttackInfo<AbstractSkill>> friendlySkills = [];

    public void Clear()
    {
        enemyCores.Clear();
        enemyUavCores.Clear();
        enemySkills.Clear();
        friendlyCores.Clear();
        friendlyUavCores.Clear();
        friendlySkills.Clear();
    }

    /// <summary>
    /// The first object that the skill may be aimed at, enemies before friends. Only the first kind of object that its
    /// attack mask names is searched. Distances are those of the scan, unless measured afresh from a given object.
    /// </summary>
    public Node? FindTarget(Skill skill, DeviceController ship, Node? measureFrom)
    {
        var mask = skill.attackMask;
        var foes = new Search(skill, mask & skill._enemyValidMask, measureFrom);
        var friends = new Search(skill, mask & skill._playerValidMask, measureFrom);
        if (UnitTypeHelper.HasShipNoUav(mask))
        {
            // A ship exactly at a range limit qualifies only by the scan's distance, not by one
            // measured afresh.
            return foes.In(enemyCores, includeEdges: measureFrom is null) ?? friends.In(friendlyCores);
        }

        if (UnitTypeHelper.HasSkill(mask))
        {
            return foes.In(enemySkills) ?? friends.In(friendlySkills);
        }

        if (UnitTypeHelper.HasUav(mask))
        {
            return foes.In(enemyUavCores) ?? friends.In(friendlyUavCores);
        }

        if (UnitTypeHelper.HasSelf(mask))
        {
            // The ship itself is returned without a range check.
            return ship.Node;
        }

        // Own drones come from the ship's list and not from the scan, so their distance is
        // measured now in either case.
        return UnitTypeHelper.HasSelfUav(mask) ? OwnDroneInRange(skill, ship, (measureFrom ?? ship.Node).Position) : null;
    }

    private static Node? OwnDroneInRange(Skill skill, DeviceController ship, Vector3 origin)
    {
        foreach (var drone in ship.GetUAVs())
        {
            if (drone.IsAlive() && InBand(skill, Vector3.Distance(origin, drone.Position), includeEdges: false))
            {
                return drone;
            }
        }

        return null;
    }

    /// <summary>
    /// With a range of 10 to 50, a distance of exactly 50 passes only if includeEdges is set.
    /// </summary>
    private static bool InBand(Skill skill, float distance, bool includeEdges) => includeEdges
        ? distance >= skill.minShootRange && distance <= skill.maxShootRange
        : distance > skill.minShootRange && distance < skill.maxShootRange;

    private readonly struct Search(Skill skill, UnitMask kinds, Node? measureFrom)
    {
        public Node? In<T>(List<AttackInfo<T>> candidates, bool includeEdges = false) where T : Component
        {
            foreach (var (candidate, scanned) in candidates)
            {
                // A contact may have been destroyed or killed since the scan that listed it.
                if (!candidate.IsAlive() || !Accepts(candidate))
                {
                    continue;
                }

                var distance = measureFrom is null ? scanned : Vector3.Distance(measureFrom.Position, candidate.Node.Position);
                if (InBand(skill, distance, includeEdges))
                {
                    return candidate.Node;
                }
            }

            return null;
        }

        /// <summary>
        /// Skills are matched by their type, and ships and drones by their class; a dead unit is
        /// refused whatever the mask says.
        /// </summary>
        private bool Accepts(Component candidate) => candidate switch
        {
            AbstractSkill other => UnitTypeHelper.Any(kinds, other.Data.type),
            ICore unit => !unit.IsDead && UnitTypeHelper.Any(kinds, unit.Properties.ShipClass),
            _ => false,
        };
    }
}
