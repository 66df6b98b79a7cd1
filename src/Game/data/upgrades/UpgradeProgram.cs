using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A numbered list with one value for each ship level.</summary>
public abstract class UpgradeProgram(string idColumn, string valuesColumn) : XMLDataReader
{
    public int Uid { get; private set; }

    protected int[] Values { get; private set; } = [];

    /// <summary>Levels past the end of the list take its last value.</summary>
    public int ValueAt(int level) => level < 1 || Values.Length == 0 ? 0 : Values[Math.Min(level, Values.Length) - 1];

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        if (Tag == idColumn)
        {
            Uid = Cell.Int(value);
        }
        else if (Tag == valuesColumn)
        {
            Values = Cell.Ints(value);
        }
    }
}
