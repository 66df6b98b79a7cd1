using System.Xml;
using System.Xml.Linq;

namespace Velkaris.Engine;

/// <summary>An XML content file that can say where in it something is wrong.</summary>
internal sealed class ContentFile
{
    private ContentFile(string name, XElement root) => (Name, Root) = (name, root);

    public string Name { get; }

    public XElement Root { get; }

    /// <summary>Logs why, and gives null, when the file can't be read.</summary>
    public static ContentFile? Open(string path)
    {
        var name = Path.GetRelativePath(App.ContentFolder, path);
        try
        {
            using var stream = File.OpenRead(path);
            return new ContentFile(name, XElement.Load(stream, LoadOptions.SetLineInfo));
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
            Report(where, where is XAttribute attribute ? $"{attribute.Name} is \"{attribute.Value}\", {exception.Message}" : exception.Message);
        }
    }

    public T Read<T>(XElement element, string name, T fallback)
    {
        if (element.Attribute(name) is { Value.Length: > 0 } attribute)
        {
            Try(attribute, () => fallback = (T)ValueParser.Parse(attribute.Value, typeof(T)));
        }

        return fallback;
    }
}
