using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Velkaris.Engine;

/// <summary>Turns the text of an attribute into a value. A type takes part by having a static <c>Parse(string)</c>.</summary>
internal static class ValueParser
{
    /// <exception cref="FormatException">The text is no such value; the message says what was expected.</exception>
    public static object Parse(string text, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type switch
        {
            _ when type == typeof(string) => text,
            _ when type == typeof(float) => Numbers.ParseFloat(text),
            _ when type == typeof(bool) => bool.TryParse(text, out var flag) ? flag : throw new FormatException("expected true or false"),
            _ when type == typeof(Vector2) => new Vector2(Numbers.ParseFloats(text, 2)),
            _ when type == typeof(Vector3) => ParseVector3(text),
            _ when type == typeof(Vector4) => new Vector4(Numbers.ParseFloats(text, 4)),
            _ when type == typeof(Quaternion) => Quaternion.Euler(ParseVector3(text)),
            { IsEnum: true } => Enum.TryParse(type, text, ignoreCase: true, out var value)
                ? value
                : throw new FormatException($"expected one of {string.Join(", ", Enum.GetNames(type))}"),
            { IsPrimitive: true } => ParsePrimitive(text, type),
            _ => type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)])
                ?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)
                ?? throw new FormatException($"but a {type.Name} cannot be written as text"),
        };
    }

    /// <summary>One number stands for all three; with two, z is 0.</summary>
    public static Vector3 ParseVector3(string text) =>
        Numbers.ParseFloats(text) is [var x, var y] ? new Vector3(x, y, 0) : new Vector3(Numbers.ParseFloats(text, 3));

    /// <summary>Makes an array or a list of the given type.</summary>
    public static IList MakeList(Type type, object?[] items)
    {
        var array = Array.CreateInstance(DesignerMember.ElementOf(type)!, items.Length);
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private static object ParsePrimitive(string text, Type type)
    {
        try
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw new FormatException(type == typeof(double) ? "expected a number" : "expected a whole number");
        }
    }
}
