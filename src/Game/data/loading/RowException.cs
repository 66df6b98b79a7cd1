using System.Xml;
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A row or cell of a data file that cannot be accepted.</summary>
public sealed class RowException(XElement where, string problem) : Exception(problem)
{
    public int Line { get; } = ((IXmlLineInfo)where).LineNumber;
}
