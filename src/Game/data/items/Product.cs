/*
 * Turns an XML row into a priced item. Read looks at the main type first, because the class must
 * be chosen before there is an object to fill, and readFromXml then sends the row's columns to the
 * virtual WriteValue. Overrides call their base before handling their own tags, so Formula and
 * Equipment add columns without repeating the ones here.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>An item with prices and a box that is opened when it is recycled.</summary>
public class Product : Item
{
    private const int MainTypeColumn = 4;

    public int buyPriceValue;
    public short buyPriceType;
    public int sellPriceValue;
    public short sellPriceType;
    public int recoveryBoxId;

    /// <summary>Makes a row of the sundries file into the class that its fifth column asks for.</summary>
    public static Product Read(XElement xe)
    {
        // With fewer than five columns this is null, the parse fails, and the exception carries
        // the whole row instead of the cell.
        var column = xe.Elements().ElementAtOrDefault(MainTypeColumn);
        if (!short.TryParse(column?.Text(), CultureInfo.InvariantCulture, out var code))
        {
            throw new RowException(column ?? xe, "the fifth column must hold the main type as a number");
        }

        var product = (ItemType)code switch
        {
            ItemType.Currency or ItemType.Material => new MaterialItem(),
            ItemType.Chip => new Chip(),
            ItemType.Box => throw new RowException(xe, "box items belong in DifferentBoxSundries.xml"),
            _ => new Product(),
        };
        product.readFromXml(xe);
        return product;
    }

    public override void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public override void WriteValue(string? Tag, string? value)
    {
        base.WriteValue(Tag, value);
        switch (Tag)
        {
            case "ItemId": templateId = Cell.Int(value); break;
            case "str_Icon": Icon = Cell.AssetName(value) ?? Icon; break;
            case "BuyPriceValue": buyPriceValue = Cell.Int(value); break;
            case "BuyPriceType": buyPriceType = Cell.Short(value); break;
            case "SellPriceValue": sellPriceValue = Cell.Int(value); break;
            case "SellPriceType": sellPriceType = Cell.Short(value); break;
            case "RecoveryBoxId": recoveryBoxId = Cell.Int(value); break;
        }
    }

    /// <summary>
    /// MemberwiseClone keeps the runtime type, so the cast holds and a copied Chip is still a Chip.
    /// </summary>
    public override Product Clone() => (Product)base.Clone();
}
