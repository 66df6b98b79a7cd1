using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>One row of a drop box.</summary>
public sealed class Box : XMLDataReader
{
    /// <summary>The box that the row belongs to.</summary>
    public int templateId;

    /// <summary>What the row grants, and the key of its score.</summary>
    public int itemId;

    /// <summary>How many rows one opening grants.</summary>
    public int kindsRestrictions;

    /// <summary>The score gained when the row drops by chance.</summary>
    public int minIntegralRange;
    public int maxIntegralRange;

    /// <summary>The score at which the row is granted outright.</summary>
    public int exchangeConditions;
    public float dropRate;
    public int minCount;
    public int maxCount;
    public int RandomMode;
    public int ItemStoreId;
    public int ItemRareCondition;

    public int GetStoreItem() => ItemStoreId == 0 ? 0 : ItemStoreProgramLibrary.Instance.GetItemStoreProgram(ItemStoreId);

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "BoxId": templateId = Cell.Int(value); break;
            case "BoxItemId": itemId = Cell.Int(value); break;
            case "KindsRestrictions": kindsRestrictions = Cell.Int(value); break;
            case "str_IntegralRange": (minIntegralRange, maxIntegralRange) = Cell.Pair(value); break;
            case "ExchangeConditions": exchangeConditions = Cell.Int(value); break;
            case "DropRate": dropRate = Cell.Fraction(value); break;
            case "str_Count": (minCount, maxCount) = Cell.Pair(value); break;
            case "RandomMode": RandomMode = Cell.Int(value); break;
            case "ItemStoreId": ItemStoreId = Cell.Int(value); break;
            case "ItemRareCondition": ItemRareCondition = Cell.Int(value); break;
        }
    }
}
