/*
 * Holds one level of a commander skill. On loading, readFromXml hands each column to WriteValue,
 * which can also set a single column by its tag; a missing column leaves the default. Rows of one
 * skill share templateId and differ in level, and CommanderSkillLibrary keeps them all.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>One level of one commander skill.</summary>
public sealed class CommanderSkillData : XMLDataReader
{
    public long uniqueId;
    public int templateId;
    public string? name;
    public string? describe;
    public int level;
    public int skillEffectId;

    /// <summary>The skills required first, and the level required of each.</summary>
    public int[] preSkillTable = [];
    /// <summary>
    /// Runs parallel to preSkillTable: skills 12,15 with levels 2,3 ask for level 2 of skill 12 and
    /// level 3 of skill 15.
    /// </summary>
    public int[] preLevelTable = [];
    public int playerLevelNeed;
    public int technologyLevelNeed;
    public int upgradePrice;
    public int upgradeTime;
    public int playerExp;

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            // Converted as an int although the field is a long, so an id above 2147483647 fails
            // the row.
            case "ID": uniqueId = Cell.Int(value); break;
            case "SkillID": templateId = Cell.Int(value); break;
            case "str_SkillName": name = value; break;
            case "str_Describe": describe = value; break;
            case "SkillLevel": level = Cell.Int(value); break;
            case "SkillEffectID": skillEffectId = Cell.Int(value); break;
            case "str_PreSkill": preSkillTable = Cell.IntsOrNone(value); break;
            case "str_PreSkillLevel": preLevelTable = Cell.IntsOrNone(value); break;
            case "PlayerLevelNeed": playerLevelNeed = Cell.Int(value); break;
            case "SkillTypeLevelNeed": technologyLevelNeed = Cell.Int(value); break;
            case "UpgradePrice": upgradePrice = Cell.Int(value); break;
            case "UpgradeTime": upgradeTime = Cell.Int(value); break;
            case "PlayerExp": playerExp = Cell.Int(value); break;
        }
    }
}
