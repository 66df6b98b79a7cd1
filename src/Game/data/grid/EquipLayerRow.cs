/*
 * Reads one eight-cell row from XML: ReadColumns passes tags and values to WriteValue, which
 * routes them to the layout id or a cell.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>One row of a fitting grid, or of its prices.</summary>
public sealed class EquipLayerRow : XMLDataReader
{
    /// <summary>
    /// A tag's position here is its cell index, so Column3 fills Columns[2]; a cell without a tag
    /// stays 0.
    /// </summary>
    private static readonly string[] ColumnTags =
        ["Column1", "Column2", "Column3", "Column4", "Column5", "Column6", "Column7", "Column8"];

    public int EquipLayerId { get; set; }

    public long[] Columns { get; } = new long[ColumnTags.Length];

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        if (Tag == "EquipLayerId")
        {
            EquipLayerId = Cell.Int(value);
        }
        else if (Array.IndexOf(ColumnTags, Tag) is >= 0 and var column)
        {
            Columns[column] = Cell.Long(value);
        }
    }
}
