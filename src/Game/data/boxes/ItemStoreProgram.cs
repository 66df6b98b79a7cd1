/*
 * Holds one store program read from a table row, from which a weighted drop box picks an item at
 * random.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A list of interchangeable items, of which a drop grants one.</summary>
public sealed class ItemStoreProgram : XMLDataReader
{
    public int itemid;
    public int[] items = [];

    /// <summary>
    /// An empty program gives 0, which BoxGroup takes as nothing to grant.
    /// </summary>
    public int GetRandom() => items.Length == 0 ? 0 : items[Dice.Play.Range(0, items.Length)];

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "StoreProgramId": itemid = Cell.Int(value); break;
            case "str_ItemStoreList": items = Cell.Ints(value); break;
        }
    }
}
