using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>Reads the columns of a row, and says which one is at fault when a cell does not convert.</summary>
public static class XmlRows
{
    /// <summary>The element's own text, or null when that is only white space.</summary>
    public static string? Text(this XElement element)
    {
        var text = string.Concat(element.Nodes().OfType<XText>().Select(piece => piece.Value));
        return string.IsNullOrWhiteSpace(text) ? null : text;
    }

    public static void ReadColumns(this XElement row, Action<string, string?> write) =>
        row.ReadColumns((tag, value, _) => write(tag, value));

    public static void ReadColumns(this XElement row, Action<string, string?, XElement> write)
    {
        foreach (var column in row.Elements())
        {
            var text = column.Text();
            try
            {
                write(column.Name.LocalName, text, column);
            }
            catch (FormatException error)
            {
                throw new RowException(column, $"{column.Name} is \"{text}\", {error.Message}");
            }
        }
    }

    public static T Read<T>(this XElement element, string attribute, Func<string?, T> convert)
    {
        var text = element.Attribute(attribute)?.Value;
        try
        {
            return convert(text);
        }
        catch (FormatException error)
        {
            throw new RowException(element, $"{attribute} of {element.Name} is \"{text}\", {error.Message}");
        }
    }

    /// <summary>A point held in three attributes, named by the prefix and X, Y or Z.</summary>
    public static Vector3 ReadPoint(this XElement element, string prefix) =>
        new(element.Read(prefix + "X", Cell.Float), element.Read(prefix + "Y", Cell.Float), element.Read(prefix + "Z", Cell.Float));
}
