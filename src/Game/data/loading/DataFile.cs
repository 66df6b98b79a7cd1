using System.Xml;
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>A table in the XMLData folder: each child of its root is a row, each child of a row a column.</summary>
public sealed record DataFile(string Name, Action<XElement> AddRow)
{
    public const string Folder = "XMLData/";

    /// <summary>A table whose rows are read by their row class.</summary>
    public static DataFile Of<TRow>(string name, Action<TRow> add)
        where TRow : XMLDataReader, new() => new(name, node => add(OnRead<TRow>(node)));

    public static TRow OnRead<TRow>(XElement node)
        where TRow : XMLDataReader, new()
    {
        var row = new TRow();
        row.readFromXml(node);
        return row;
    }

    /// <summary>Reads the player's own copy of the file if there is one, else the shipped one.</summary>
    /// <exception cref="DataFileException">The rows before the faulty one stay added.</exception>
    public void Load()
    {
        var path = ResourceManager.GetDataPaths(Folder + Name);
        var number = 0;
        foreach (var row in LoadXmlResource(path).Elements())
        {
            number++;
            try
            {
                AddRow(row);
            }
            catch (RowException error)
            {
                throw new DataFileException(path, Name, error.Line, $"row {number}: {error.Message}", error);
            }
            catch (ArgumentException error)
            {
                var line = ((IXmlLineInfo)row).LineNumber;
                throw new DataFileException(path, Name, line, $"row {number}: an earlier row has the same id", error);
            }
        }
    }

    private XElement LoadXmlResource(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return XElement.Load(file, LoadOptions.SetLineInfo);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new DataFileException(path, Name, 0, "the file is missing", error);
        }
        catch (XmlException error)
        {
            throw new DataFileException(path, Name, error.LineNumber, error.Message, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(path, Name, 0, error.Message, error);
        }
    }
}
