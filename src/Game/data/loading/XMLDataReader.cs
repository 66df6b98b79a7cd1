using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>An object that is filled from one row of a data file.</summary>
public interface XMLDataReader
{
    void readFromXml(XElement node);

    /// <summary>Stores one column. An unknown tag is ignored.</summary>
    void WriteValue(string? Tag, string? value);
}
