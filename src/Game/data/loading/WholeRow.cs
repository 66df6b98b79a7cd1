using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A row that is only ever filled from its whole element: writing a single column, as scripts can, changes nothing.</summary>
public abstract class WholeRow : XMLDataReader
{
    public void readFromXml(XElement node) => node.ReadColumns(Store);

    public void WriteValue(string? Tag, string? value)
    {
    }

    protected abstract void Store(string tag, string? value);
}
