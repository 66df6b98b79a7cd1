using System.Xml;
using System.Xml.Linq;

namespace Velkaris.Engine;

/// <summary>
/// One use of an XML content file, which can say where in it something is wrong. The parsed tree is shared by every use
/// of the file and never changed: the values of the use's parameters are put into an attribute's text as it is read.
/// </summary>
internal sealed class ContentFile
{
    // Parsed trees by full path, with the file's time and length when it was parsed, so that an edited file is read again.
    private static readonly Dictionary<string, (DateTime Written, long Length, XElement Root)> Parsed = [];

    private readonly Dictionary<string, string> _parameters = [];

    private ContentFile(string name, XElement root) => (Name, Root) = (name, root);

    public string Name { get; }

    public XElement Root { get; }

    /// <summary>Logs why, and gives null, when the file can't be read.</summary>
    public static ContentFile? Open(string path)
    {
        var name = Path.GetRelativePath(App.ContentFolder, path);
        try
        {
            var info = new FileInfo(path);
            if (!Parsed.TryGetValue(path, out var parsed) || parsed.Written != info.LastWriteTimeUtc || parsed.Length != info.Length)
            {
                using var stream = File.OpenRead(path);
                parsed = (info.LastWriteTimeUtc, info.Length, XElement.Load(stream, LoadOptions.SetLineInfo));
                Parsed[path] = parsed;
            }

            return new ContentFile(name, parsed.Root);
        }
        catch (XmlException exception)
        {
            Resources.ReportDamaged(path, exception.Message, exception.LineNumber);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{name}: {exception.Message}");
        }

        return null;
    }

    internal static void Forget() => Parsed.Clear();

    /// <summary>Gives a parameter its value for this use; it stands in the file's attributes as <c>{name}</c>.</summary>
    public void SetParameter(string name, string value) => _parameters[name] = value;

    /// <summary>The attribute's text with this use's parameters put in.</summary>
    public string Text(XAttribute attribute) => Fill(attribute.Value);

    private string Fill(string text) =>
        text.Contains('{') ? _parameters.Aggregate(text, (filled, pair) => filled.Replace($"{{{pair.Key}}}", pair.Value)) : text;

    public void Report(XObject where, string reason) => Log.Error($"{Name}:{((IXmlLineInfo)where).LineNumber}: {reason}");

    /// <summary>Runs a piece of reading and reports the <see cref="FormatException"/> that it may end with.</summary>
    public void Try(XObject where, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException exception)
        {
            Report(where, where is XAttribute attribute ? $"{attribute.Name} is \"{Text(attribute)}\", {exception.Message}" : exception.Message);
        }
    }

    public T Read<T>(XElement element, string name, T fallback)
    {
        if (element.Attribute(name) is { } attribute && Text(attribute) is { Length: > 0 } text)
        {
            Try(attribute, () => fallback = (T)ValueParser.Parse(text, typeof(T)));
        }

        return fallback;
    }
}
