using System.Xml;
using System.Xml.Linq;
using Velkaris.Game.Battle;
using Velkaris.Game.Battle.Trees;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Lint;

/// <summary>
/// Every gun against ships that a ship comes with reaches from where the ship holds when it hunts. A ship closes on its
/// target only until its keep distance, or circles it inside its around distance, and waits there: a gun of shorter reach
/// never fires. The target is a typical one, the middle hull of all the ships that fight.
/// </summary>
public sealed class GunReachRule : ILintRule
{
    public IEnumerable<string> Check()
    {
        StaticTables.LoadAll();
        var ships = SpaceshipDataTemples.Instance.All.Where(ship => ship.subType != (int)Game.Data.SpaceshipType.unmannedPlane)
            .DistinctBy(ship => ship.templateId).ToList();
        var radii = ships.Select(ship => (ship.templateId, Radius: RadiusOf(ship))).ToDictionary();
        var typicalTarget = Median([.. radii.Values]);
        var rows = XElement.Load(Path.Combine(App.StreamingFolder, "XMLData", "Spaceship.xml"), LoadOptions.SetLineInfo)
            .Elements("Ship").ToDictionary(row => (int)row.Element("SpaceshipId")!);
        return
            from ship in ships
            let row = rows.GetValueOrDefault(ship.templateId)
            where row is not null
            from hold in HoldsOf(ship, radii[ship.templateId], typicalTarget)
            from gun in ship.GetAllDevices()
            where !gun.tacticalMarking && UnitTypeHelper.HasShipNoUav(gun.skill.attackMask) && gun.skill.maxShootRange < hold.Distance
            select $"Spaceship.xml:{Line(row, hold.Column)}: {Localisation.Get(ship.name)} ({ship.templateId}) {hold.How} " +
                $"{hold.Distance:0} from a typical target, beyond the {gun.skill.maxShootRange} reach of its " +
                $"{Localisation.Get(gun.name)} ({gun.templateId}), which never fires";
    }

    /// <summary>The distances between centres that the ship's trees hold it at from a living target.</summary>
    private static IEnumerable<(string How, float Distance, string Column)> HoldsOf(Spaceship ship, float radius, float target)
    {
        var guns = ship.GetAllDevices().Where(device => !device.tacticalMarking).Select(device => device.skill).ToList();
        var min = guns.Select(gun => gun.minShootRange).DefaultIfEmpty().Min();
        var max = guns.Select(gun => gun.maxShootRange).DefaultIfEmpty().Max();
        var orders = ship.AIList.SelectMany(entry => TreeRule.NodesOf(new SpaceshipAI(entry).LoadAI())).ToList();
        if (orders.Exists(node => node is DontMove or KeepDistance))
        {
            yield return ("holds", AIPattern.KeepDistance(ship.warmDistance, target, min, max) + radius, "WarnDistance");
        }

        if (orders.Exists(node => node is Mobility or SatellitesOrbiting))
        {
            var around = AIPattern.AroundDistance(ship.arroundRadius, target, min, max) + radius;
            yield return ("circles", around * MobilityPattern.OuterRadius, "ArroundRadius");
        }
    }

    private static float RadiusOf(Spaceship ship) =>
        Core.RadiusOf(Core.BulkOf(Resources.Load<Node>(PathTools.GetShipPath(ship.model) ?? "")?.Get<Volume>()));

    private static float Median(List<float> values)
    {
        values.Sort();
        return values.Count == 0 ? 0 : values[values.Count / 2];
    }

    private static int Line(XElement row, string column) => ((IXmlLineInfo?)row.Element(column) ?? row).LineNumber;
}
