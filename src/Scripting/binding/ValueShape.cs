/*
 * Converts a boxed struct to floats and back by reinterpreting its memory, so the field names have
 * to follow the order of the struct's layout.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velkaris.Scripting;

/// <summary>How a struct of floats, such as a vector or a colour, maps to the fields of a Lua table.</summary>
internal sealed class ValueShape(string name, string[] fields, Action<object, Span<float>> split, Func<float[], object> join)
{
    public string Name => name;

    public string[] Fields => fields;

    public static ValueShape Of<T>(string name, string[] fields)
        where T : unmanaged
    {
        // Three names need a struct of 12 bytes; with another size the casts below would miss
        // fields or misplace them.
        ArgumentOutOfRangeException.ThrowIfNotEqual(fields.Length * sizeof(float), Unsafe.SizeOf<T>(), nameof(fields));
        return new(
            name,
            fields,
            (value, numbers) => MemoryMarshal.Cast<float, T>(numbers)[0] = (T)value,
            numbers => MemoryMarshal.Cast<float, T>(numbers.AsSpan())[0]);
    }

    public void Split(object value, Span<float> numbers) => split(value, numbers);

    /// <summary>
    /// Read unboxes without a test, so a table that fails here makes it throw.
    /// </summary>
    public bool Describes(LuaTable table) => fields.All(field => table[field] is double);

    public object Read(LuaTable table) => join(Array.ConvertAll(fields, field => (float)(double)table[field]!));
}
