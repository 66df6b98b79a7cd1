/*
 * Converts between host values and Lua stack entries, with Push for one way and Read for the
 * other. Push adds exactly one entry whatever it is given, and Read leaves the stack as it found
 * it, so the table helpers can count on fixed positions and drop what they pushed. Tables and
 * functions come out as references kept in the registry, while value types with a shape go in as
 * copies.
 */
using System.Globalization;
using System.Text;
using static Velkaris.Scripting.Native;

namespace Velkaris.Scripting;

/// <summary>Moves values between the host and the Lua stack.</summary>
public sealed unsafe partial class LuaState
{
    private const int ShortText = 256;

    private static readonly object True = true;
    private static readonly object False = false;

    internal int LengthOf(LuaTable table)
    {
        Push(table);
        var length = (int)lua_objlen(_lua, -1);
        Drop(1);
        return length;
    }

    internal object? RawGet(LuaTable table, object key)
    {
        Push(table);
        Push(key);
        lua_rawget(_lua, -2);
        lua_remove(_lua, -2);
        return Pop();
    }

    internal void RawSet(LuaTable table, object key, object? value)
    {
        Push(table);
        Push(key);
        // The pushed value is tested, not the key, because a released reference or a gone object
        // arrives as nil. lua_rawset would raise a Lua error for nil or NaN.
        if (lua_type(_lua, -1) == LuaType.Nil || double.IsNaN(lua_tonumber(_lua, -1)))
        {
            Drop(2);
            throw new ScriptException("table index is nil or NaN");
        }

        Push(value);
        lua_rawset(_lua, -3);
        Drop(1);
    }

    internal List<KeyValuePair<object, object?>> PairsOf(LuaTable table)
    {
        List<KeyValuePair<object, object?>> pairs = [];
        Push(table);
        lua_pushnil(_lua);
        while (lua_next(_lua, -2) != 0)
        {
            // Popping the value alone leaves the key on top, where lua_next needs it to find the
            // next pair.
            var value = Pop();
            if (Read(-1) is { } key)
            {
                pairs.Add(new(key, value));
            }
        }

        Drop(1);
        return pairs;
    }

    private void Drop(int count) => lua_settop(_lua, -count - 1);

    private object? Pop()
    {
        var value = Read(-1);
        Drop(1);
        return value;
    }

    /// <summary>
    /// Each read of a table or function takes a new registry key, held until the reference is
    /// released; the pointer is what equality compares.
    /// </summary>
    private object? Read(int index) => lua_type(_lua, index) switch
    {
        LuaType.Boolean => lua_toboolean(_lua, index) != 0 ? True : False,
        LuaType.Number => lua_tonumber(_lua, index),
        LuaType.String => Encoding.UTF8.GetString(BytesAt(index)),
        LuaType.Table => new LuaTable(this, Keep(index), lua_topointer(_lua, index)),
        LuaType.Function => new LuaFunction(this, Keep(index), lua_topointer(_lua, index)),
        LuaType.UserData => ObjectAt(index),
        _ => null,
    };

    /// <summary>
    /// The span points into Lua's own memory and holds only while the string is on the stack. Check
    /// the type first, as lua_tolstring turns a number into a string in place.
    /// </summary>
    private ReadOnlySpan<byte> BytesAt(int index) => new(lua_tolstring(_lua, index, out var length), (int)length);

    private int Keep(int index)
    {
        lua_pushvalue(_lua, index);
        return luaL_ref(_lua, Registry);
    }

    private void Push(object? value)
    {
        switch (value)
        {
            case null:
                lua_pushnil(_lua);
                break;
            case int number:
                lua_pushnumber(_lua, number);
                break;
            case bool flag:
                lua_pushboolean(_lua, flag ? 1 : 0);
                break;
            case string text:
                PushText(text);
                break;
            case double or float or long or short or byte or uint or ulong or ushort or sbyte or decimal:
                lua_pushnumber(_lua, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            // A released reference or one from another state fails this test and becomes nil
            // below, as its key means nothing in this registry.
            case LuaReference reference when reference.Key != 0 && reference.State == this:
                lua_rawgeti(_lua, Registry, reference.Key);
                break;
            case LuaReference:
                lua_pushnil(_lua);
                break;
            case LuaStringBuffer bytes:
                lua_pushlstring(_lua, bytes.buffer, (nuint)(bytes.buffer?.Length ?? 0));
                break;
            case byte[] bytes:
                lua_pushlstring(_lua, bytes, (nuint)bytes.Length);
                break;
            // Enums and structs without a shape go on to PushObject.
            case ValueType when _host.Catalog.ValueOf(value.GetType()) is { } shape:
                PushValue(shape, value);
                break;
            default:
                PushObject(value);
                break;
        }
    }

    private void PushText(ReadOnlySpan<char> text)
    {
        // The bound is 3 bytes for each char plus 3: 84 chars give 255 and fit the stack buffer,
        // 85 give 258 and go to the heap.
        var size = Encoding.UTF8.GetMaxByteCount(text.Length);
        var bytes = size <= ShortText ? stackalloc byte[ShortText] : new byte[size];
        lua_pushlstring(_lua, bytes, (nuint)Encoding.UTF8.GetBytes(text, bytes));
    }

    private void PushValue(ValueShape shape, object value)
    {
        Span<float> numbers = stackalloc float[shape.Fields.Length];
        shape.Split(value, numbers);
        lua_createtable(_lua, 0, numbers.Length);
        for (var i = 0; i < numbers.Length; i++)
        {
            PushText(shape.Fields[i]);
            lua_pushnumber(_lua, numbers[i]);
            lua_rawset(_lua, -3);
        }

        // OpenBridge fills _valueClasses, so a shaped value can be pushed only after its class is
        // made there.
        Push(_valueClasses[shape]);
        _ = lua_setmetatable(_lua, -2);
    }
}
