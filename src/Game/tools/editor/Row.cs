using System.Security;

namespace Velkaris.Game.Tools.Editor;

/// <summary>The pieces that a level's row is written from.</summary>
internal static class Row
{
    public static string Escaped(string? text) => SecurityElement.Escape(text) ?? "";

    public static string Element(int depth, string tag, string? text) => $"{new string('\t', depth)}<{tag}>{Escaped(text)}</{tag}>\n";

    public static string Element(int depth, string tag, int number) => Element(depth, tag, number.ToText());

    /// <summary>Three attributes, such as positionX, positionY and positionZ.</summary>
    public static string Axes(string prefix, Vector3 v) =>
        $"{prefix}X=\"{v.X.ToText()}\" {prefix}Y=\"{v.Y.ToText()}\" {prefix}Z=\"{v.Z.ToText()}\"";

    public static string Triple(Vector3 v) => $"{v.X.ToText()},{v.Y.ToText()},{v.Z.ToText()}";

    /// <summary>Cuts off the fractions. A value just short of a whole number, as angles read back, counts as that number.</summary>
    public static string WholeTriple(Vector3 v) => $"{Whole(v.X)},{Whole(v.Y)},{Whole(v.Z)}";

    private static string Whole(float value) => ((int)MathF.Round(value, 3)).ToText();
}
