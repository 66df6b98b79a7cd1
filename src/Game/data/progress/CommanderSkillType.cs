/*
 * Fills one branch of the skill tree from its row, each column passing through WriteValue by its
 * tag.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A branch of the commander's skill tree.</summary>
public sealed class CommanderSkillType : XMLDataReader
{
    public long uniqueId;
    public int treeId;
    public string? name;
    public string? icon;
    public string? describe;
    /// <summary>
    /// No column fills this or totalAmount, so both are zero after loading.
    /// </summary>
    public int curAmount;
    public int totalAmount;
    public bool isUnLock;

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "ID": uniqueId = Cell.Int(value); break;
            case "SkillTreeID": treeId = Cell.Int(value); break;
            case "str_Name": name = value; break;
            case "str_Icon": icon = value; break;
            case "str_Describe": describe = value; break;
            // Just 1 unlocks the branch; a blank cell or another whole number leaves it locked.
            case "IsUnlocked": isUnLock = Cell.Flag(value); break;
        }
    }
}
