/*
 * Decides whether and how well a script value fits a host type, and converts it. Overload.CostOf
 * adds up the costs of the arguments, HostFunction.Choose takes the lowest sum, and Overload.Bind
 * then calls To with the same types. To does not repeat the checks, so it must only get values
 * that CostOf accepted. Require does both steps for a single value and turns a refusal into a
 * ScriptException.
 */
using System.Globalization;
using System.Text;

namespace Velkaris.Scripting;

/// <summary>Fits script values to host types, and ranks the fits so that an overload can be chosen.</summary>
internal static class Conversion
{
    /// <summary>
    /// Costs are summed over the arguments, so this stands far above real sums: ten lossy arguments
    /// cost 640, one misfit 1048576.
    /// </summary>
    public const int Impossible = 1 << 20;

    /// <summary>
    /// Lower is milder. A whole 3 costs 0 as int, 4 as long, 8 as float, 16 as an enum, 32 as
    /// object and 64 as string; 2.5 costs 8 as float but 64 as int.
    /// </summary>
    private const int Exact = 0;
    private const int Close = 4;
    private const int Fractional = 8;
    private const int Loose = 16;
    private const int Untyped = 32;
    private const int Lossy = 64;

    public static bool IsBytes(Type type) => type == typeof(byte[]) || type == typeof(LuaStringBuffer);

    public static int CostOf(object? value, Type type, ScriptCatalog catalog)
    {
        // Numbers are ranked by their value as well as their type, and must leave before the exact
        // match below: a double parameter costs 8, so that int wins for a whole number.
        if (value is double number)
        {
            return CostOf(number, type);
        }

        if (value?.GetType() == type)
        {
            return Exact;
        }

        var plain = Nullable.GetUnderlyingType(type) ?? type;
        // The order of the arms matters: object is tested before IsInstanceOfType, or it would
        // rank as Close for everything. Nil fits bool loosely, as false, and fits references and
        // nullable types exactly; other value types refuse it.
        return value switch
        {
            null => type == typeof(bool) ? Loose : plain == type && type.IsValueType ? Impossible : Exact,
            _ when type == typeof(object) => Untyped,
            _ when plain.IsInstanceOfType(value) => Close,
            string => IsBytes(type) ? Close : Impossible,
            LuaFunction => type.IsSubclassOf(typeof(MulticastDelegate)) ? Close : Impossible,

            // A table with x, y and z also describes a 2D vector; the shape that uses more of it wins.
            LuaTable table when catalog.ValueOf(plain) is { } shape => shape.Describes(table) ? Loose - shape.Fields.Length : Impossible,
            LuaTable table when ElementOf(type) is { } element =>
                table.Sequence().All(item => CostOf(item, element, catalog) < Impossible) ? Loose : Impossible,
            _ => Impossible,
        };
    }

    /// <summary>Converts a value that <see cref="CostOf(object?, Type, ScriptCatalog)"/> has accepted.</summary>
    public static object? To(object? value, Type type, ScriptCatalog catalog)
    {
        if (value == null || type.IsInstanceOfType(value))
        {
            return value ?? (type == typeof(bool) ? false : null);
        }

        if (value is double whole && type == typeof(int))
        {
            return (int)whole;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        switch (value)
        {
            case double number when type.IsEnum:
                return Enum.ToObject(type, (long)number);
            case double number:
                // Convert.ChangeType rounds, so the fraction is cut first and 2.7 becomes 2 for a
                // long, just as the cast does for an int. A double target has already returned
                // above.
                var keepsFraction = type == typeof(float) || type == typeof(string) || type == typeof(decimal);
                return Convert.ChangeType(keepsFraction ? number : Math.Truncate(number), type, CultureInfo.InvariantCulture);
            case byte[] bytes:
                return new LuaStringBuffer(bytes);
            case string text:
                // The bytes go through To again: a byte[] target takes them as they are, and a
                // LuaStringBuffer target gets them wrapped by the case above.
                return To(Encoding.UTF8.GetBytes(text), type, catalog);
            case LuaFunction function:
                return DelegateAdapter.Create(function, type, catalog);
            case LuaTable table when catalog.ValueOf(type) is { } shape:
                return shape.Read(table);
            default:
                var element = ElementOf(type)!;
                var items = ToArray([.. ((LuaTable)value).Sequence()], element, catalog);
                // An array suits array and interface targets directly; a List is built from it by
                // its constructor. The cast to object keeps an array of references from being
                // spread out as the constructor's arguments.
                return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, items as object);
        }
    }

    /// <summary>Converts a value, or tells the script that it does not fit.</summary>
    public static object? Require(object? value, Type type, ScriptCatalog catalog, string purpose) =>
        CostOf(value, type, catalog) < Impossible ? To(value, type, catalog) : throw new ScriptException($"{purpose} must be {type.Name}");

    public static Array ToArray(ReadOnlySpan<object?> values, Type element, ScriptCatalog catalog)
    {
        var array = Array.CreateInstance(element, values.Length);
        for (var i = 0; i < values.Length; i++)
        {
            array.SetValue(To(values[i], element, catalog), i);
        }

        return array;
    }

    private static int CostOf(double number, Type type)
    {
        var isWhole = double.IsInteger(number);
        if (type == typeof(int))
        {
            // NaN fails both comparisons and is refused. 3e9 is refused here too, yet costs only
            // Close for a long.
            return number is >= int.MinValue and <= int.MaxValue ? (isWhole ? Exact : Lossy) : Impossible;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => isWhole ? Loose : Impossible,
            >= TypeCode.SByte and <= TypeCode.UInt64 => isWhole ? Close : double.IsFinite(number) ? Lossy : Impossible,
            >= TypeCode.Single and <= TypeCode.Decimal => Fractional,
            TypeCode.String => Lossy,
            _ => type == typeof(object) ? Untyped : Impossible,
        };
    }

    /// <summary>
    /// Accepts arrays and one-argument generics that a List can fill, such as IEnumerable of int. A
    /// HashSet or a Dictionary gives null.
    /// </summary>
    private static Type? ElementOf(Type type) => type switch
    {
        { IsSZArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var element] } when type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) => element,
        _ => null,
    };
}
