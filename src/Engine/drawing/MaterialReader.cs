/*
 * Builds a Material from an XML element in an order that matters. The shader and blend attributes
 * make a first material, which a copy of the one named by "use" replaces whole. The state
 * attributes then override what is there, and the remaining attributes go through ReadValue as
 * textures or vectors. Values set before the replacement would be lost with the first material.
 */
using System.Xml.Linq;

namespace Velkaris.Engine;

/// <summary>Reads a material element: its state by name, and as shader values every attribute that starts with an underscore.</summary>
internal static class MaterialReader
{
    /// <summary>
    /// Names that Read handles itself. One missing here would reach ReadValue, which rejects names
    /// without an underscore.
    /// </summary>
    private static readonly string[] StateAttributes = ["use", "shader", "blend", "queue", "depthTest", "depthWrite", "cullBack"];

    public static Material Read(ContentFile file, XElement element)
    {
        var material = new Material(file.Read(element, "shader", "unlit"), file.Read<Blend?>(element, "blend", null));
        if (element.Attribute("use") is { } use)
        {
            file.Try(use, () => material = Resources.Load<Material>(file.Text(use))?.Copy() ?? throw new FormatException("but there is no such Material"));
        }

        // The current value is the fallback, so an absent attribute keeps what the used material
        // brought.
        material.Queue = file.Read(element, "queue", material.Queue);
        material.DepthTest = file.Read(element, "depthTest", material.DepthTest);
        material.DepthWrite = file.Read(element, "depthWrite", material.DepthWrite);
        material.CullBack = file.Read(element, "cullBack", material.CullBack);
        foreach (var attribute in element.Attributes().Where(attribute => !StateAttributes.Contains(attribute.Name.LocalName)))
        {
            file.Try(attribute, () => ReadValue(material, attribute.Name.LocalName, file.Text(attribute)));
        }

        return material;
    }

    /// <summary>One number, two to four numbers, or a colour.</summary>
    public static Vector4 ParseVector(string text) => text switch
    {
        _ when Numbers.TryParseFloat(text, out var number) => new Vector4(number),
        _ when text.Split(',') is [var x, var y] => new Vector4(Numbers.ParseFloat(x), Numbers.ParseFloat(y), 0, 0),
        _ => Colour.Parse(text).ToVector(),
    };

    private static void ReadValue(Material material, string name, string text)
    {
        if (!name.StartsWith('_'))
        {
            throw new FormatException("but a material has no such attribute");
        }

        if (name.EndsWith("Tex", StringComparison.Ordinal))
        {
            material.SetTexture(name, Resources.Load<Texture>(text) ?? throw new FormatException("but there is no such Texture"));
        }
        else
        {
            // The text "0.5" becomes (0.5, 0.5, 0.5, 0.5) and "1,2" becomes (1, 2, 0, 0).
            // Interning lets equal names share one string.
            material.SetVector(string.Intern(name), ParseVector(text));
        }
    }
}
