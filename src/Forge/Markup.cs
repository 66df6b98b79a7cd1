/*
 * Builds XML elements whose attributes come from an object's public properties: Element hands them
 * to With, which passes each value through Format.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Velkaris.Forge;

/// <summary>Writes elements of the game's template format.</summary>
internal static class Markup
{
    public static XElement Node(string name, params object?[] content) => new("Node", new XAttribute("name", name), content);

    /// <summary>An element whose attributes are the properties of <paramref name="fields"/>.</summary>
    public static XElement Element(string name, object? fields = null, params object?[] content) =>
        new(name, fields is null ? null : With(fields), content);

    /// <summary>
    /// A property holding null makes the XAttribute constructor throw, so leave an absent attribute
    /// out of the object.
    /// </summary>
    public static IEnumerable<XAttribute> With(object fields) =>
        fields.GetType().GetProperties().Select(field => new XAttribute(field.Name, Format(field.GetValue(fields)!)));

    /// <summary>
    /// Adding 0f turns negative zero into plain zero: -0.00001 rounds to -0 and is written "0".
    /// </summary>
    private static object Format(object value) => value switch
    {
        float number => (Round(number, 4) + 0f).ToString(CultureInfo.InvariantCulture),
        Vector3 vector => $"{Format(vector.X)},{Format(vector.Y)},{Format(vector.Z)}",
        _ => value,
    };
}
