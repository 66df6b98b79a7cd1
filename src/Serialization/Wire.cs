/*
 * Supplies the names and codes of the binary format and writes single primitive values.
 * PrimitiveCodes stands behind both IsPrimitive and CodeOf, and CodeOf throws for a type that
 * IsPrimitive denies, such as string. WritePrimitive covers the same thirteen types by hand, so a
 * type added to the table needs a case there too.
 */
using System.Globalization;

namespace Velkaris.Serialization;

/// <summary>The codes of the MS-NRBF format, and the member names that it gives to enumerations and collections.</summary>
internal static class Wire
{
    public const string EnumValue = "value__";
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string ListVersion = "_version";
    public const string MapVersion = "Version";
    public const string MapHashSize = "HashSize";
    public const string MapPairs = "KeyValuePairs";
    public const string PairKey = "key";
    public const string PairValue = "value";

    private static readonly Dictionary<Type, byte> PrimitiveCodes = new()
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(char)] = 3,
        [typeof(decimal)] = 5,
        [typeof(double)] = 6,
        [typeof(short)] = 7,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(sbyte)] = 10,
        [typeof(float)] = 11,
        [typeof(ushort)] = 14,
        [typeof(uint)] = 15,
        [typeof(ulong)] = 16,
    };

    /// <summary>
    /// The values follow the order of declaration, from Primitive as 0 to PrimitiveArray as 7, so
    /// moving or inserting an entry changes the codes.
    /// </summary>
    public enum MemberKind : byte
    {
        Primitive,
        String,
        Object,
        SystemClass,
        Class,
        ObjectArray,
        StringArray,
        PrimitiveArray,
    }

    public static bool IsPrimitive(Type type) => PrimitiveCodes.ContainsKey(type);

    public static byte CodeOf(Type primitive) => PrimitiveCodes[primitive];

    public static bool IsList(Type type) => Is(type, typeof(List<>));

    public static bool IsMap(Type type) => Is(type, typeof(Dictionary<,>));

    public static bool IsPair(Type type) => Is(type, typeof(KeyValuePair<,>));

    public static void WritePrimitive(BinaryWriter output, object value)
    {
        switch (value)
        {
            case int number: output.Write(number); break;
            case float number: output.Write(number); break;
            case bool flag: output.Write(flag); break;
            case long number: output.Write(number); break;
            case short number: output.Write(number); break;
            case double number: output.Write(number); break;
            case byte number: output.Write(number); break;
            case sbyte number: output.Write(number); break;
            case ushort number: output.Write(number); break;
            case uint number: output.Write(number); break;
            case ulong number: output.Write(number); break;
            case char letter: output.Write(letter); break;
            // Whatever no case matched is unboxed as decimal, so a boxed enum throws here and must
            // first be converted to its underlying number. A decimal goes out as length-prefixed
            // text: 1.50m gives "1.50" in any culture.
            default: output.Write(((decimal)value).ToString(CultureInfo.InvariantCulture)); break;
        }
    }

    /// <summary>
    /// Bases are not searched, so a class derived from a list is no list here. IsGenericType is
    /// tested first because GetGenericTypeDefinition throws for other types.
    /// </summary>
    private static bool Is(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
