using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A loading tip or picture: one of a group, drawn by weight.</summary>
public abstract class WeightedRow : XMLDataReader
{
    public int id;
    public int groupId;
    public int weights;

    /// <summary>The player levels that the row's group suits, both included.</summary>
    public (int Lowest, int Highest) levelInterval;
    public int weightStart;
    public int weightEnd;

    public void setWeightStartAndEnd(int start, int end) => (weightStart, weightEnd) = (start, end);

    public bool isInWeightRange(int w) => weightStart <= w && w < weightEnd;

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public virtual void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "Id": id = Cell.Int(value); break;
            case "Weights": weights = Cell.Int(value); break;
        }
    }
}
