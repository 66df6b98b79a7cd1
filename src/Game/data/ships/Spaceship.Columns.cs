/*
 * Fills a ship from its table row. readFromXml runs the inherited reader and then puts the ship at
 * level 1 with full lives. WriteValue hands each column to the inherited handler and then to three
 * switches, split by subject, whose tags do not overlap. The columns hold base values, shares and
 * upgrade ids, from which the Level setter works out the values in use, so a column written later
 * counts only once the level is set again.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Data;

public sealed partial class Spaceship
{
    private const string DefaultAiName = "Default";

    public override void readFromXml(XElement node)
    {
        base.readFromXml(node);
        // Has to follow the base read, because the maximums are worked out from the columns and
        // the current lives are then copied from the maximums. The upgrade libraries are asked for
        // their level 1 amounts here, so rows they receive later do not reach this ship until its
        // level is set again.
        OnInitCurrentValue();
    }

    public override void WriteValue(string? Tag, string? value)
    {
        base.WriteValue(Tag, value);
        WriteHull(Tag, value);
        WriteHandling(Tag, value);
        WriteUpkeep(Tag, value);
    }

    /// <summary>Reads "id:name".</summary>
    private static SpaceshipAi ReadAi(string entry)
    {
        // "12:Guard" gives id 12 and the name Guard, while "12" alone gets the default name. Text
        // after a second colon is dropped.
        var parts = entry.Split(':');
        return new SpaceshipAi(Cell.Int(parts[0]), parts.Length > 1 ? parts[1] : DefaultAiName);
    }

    private void WriteHull(string? tag, string? value)
    {
        switch (tag)
        {
            case "SpaceshipId": templateId = Cell.Int(value); break;
            case "Mass": mass = Cell.Int(value); break;
            // The four outer sections are shares that ShareOfCore multiplies by the core's
            // maximum: with a core of 2000, a BowLife of 250000 gives 500.
            case "BowLife": bowLife = Cell.Int(value); break;
            case "PoopLife": poopLife = Cell.Int(value); break;
            case "RightWingLife": rightWingLife = Cell.Int(value); break;
            case "LeftWingLife": leftWingLife = Cell.Int(value); break;
            case "CoreLife": coreLife = Cell.Int(value); break;
            case "InitialCoreLifePercentage": InitialCoreLifePercentage = Cell.Fraction(value); break;
            case "HpCell": HpCell = Cell.Int(value); break;
            case "HotResis": hotResis = Cell.Fraction(value); break;
            case "KineticResis": kineticResis = Cell.Fraction(value); break;
            case "EleResis": eleResis = Cell.Fraction(value); break;
            case "Evasive": evasive = Cell.Fraction(value); break;
            // Writes the base field, not the Cpu property, whose value is overwritten whenever
            // Level is set. Energy and EnergyRecover do the same.
            case "Cpu": _cpu = Cell.Int(value); break;
            case "Energy": energy = Cell.Int(value); break;
            case "EnergyRecover": _energyRecover = Cell.Int(value); break;
        }
    }

    private void WriteHandling(string? tag, string? value)
    {
        switch (tag)
        {
            case "WarnDistance": warmDistance = Cell.Int(value); break;
            case "ArroundRadius": arroundRadius = Cell.Int(value); break;
            case "MoveSpeed": moveSpeed = Cell.Int(value); break;
            case "RoteSpeed": roteSpeed = Cell.Int(value); break;
            case "AiId": AIId = Cell.Int(value); break;
            // "3:Guard,4" gives two entries, the second with the default name; null gives an empty
            // array.
            case "AiId2": AIList = Array.ConvertAll(value?.Split(',') ?? [], ReadAi); break;
            case "MoveArea": MoveArea = Cell.Float(value); break;
            case "FireArea": FireArea = Cell.Float(value); break;
            case "RadarArea": RadarArea = Cell.Float(value); break;
            case "FrontMuzzleCd": FrontMuzzleCd = Cell.Seconds(value); break;
            case "BackMuzzleCd": BackMuzzleCd = Cell.Seconds(value); break;
            case "LeftMuzzleCd": LeftMuzzleCd = Cell.Seconds(value); break;
            case "RightMuzzleCd": RightMuzzleCd = Cell.Seconds(value); break;
            case "CoreMuzzleCd": CoreMuzzleCd = Cell.Seconds(value); break;
            case "RadarRangeCycle": RadarRangeCycle = Cell.Seconds(value); break;
            case "MuzzleRadarCycle": MuzzleRadarCycle = Cell.Seconds(value); break;
        }
    }

    private void WriteUpkeep(string? tag, string? value)
    {
        switch (tag)
        {
            case "FixedCostGameMoney": FixedCostGameMoney = Cell.Int(value); break;
            case "FixedCostOre": FixedCostOre = Cell.Int(value); break;
            case "FixedCostEnergy": FixedCostEnergy = Cell.Int(value); break;
            case "FixedCostKrypton": FixedCostKrypton = Cell.Int(value); break;
            // Kept in milliseconds, unlike the muzzle and radar times, which go through
            // Cell.Seconds.
            case "FixedCostTime": FixedCostTime = Cell.Int(value); break;
            case "FleetCost": _fleetCost = Cell.Int(value); break;
            // Without this column the top level stays 0, and AddExp then never raises the level.
            case "MaxLevel": maxLevel = Cell.Int(value); break;
            // Together with the level, the upgrade ids pick the amounts added to the base values.
            // ExpId differs: its amount alone is the experience that the level needs.
            case "CoreLifeUpgradeId": coreLifeIpgradeId = Cell.Int(value); break;
            case "ExpId": expId = Cell.Int(value); break;
            case "EnergyUpgradeId": EnergyUpgradeId = Cell.Int(value); break;
            case "CpuUpgradeId": CpuUpgradeId = Cell.Int(value); break;
            case "EnergyRecoverUpgradeId": EnergyRecoverUpgradeId = Cell.Int(value); break;
            case "ModificationProgramId": ModificationProgramId = Cell.Ints(value); break;
        }
    }
}
