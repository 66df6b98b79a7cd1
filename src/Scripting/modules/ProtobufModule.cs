/*
 * Carries data between Lua tables and Protocol Buffers bytes by way of an instance of the contract
 * class. ToRecord fills a new instance from a table, matching keys to the properties marked with
 * ProtoMember, and the serializer writes it; decoding goes the other way and ends in ToScript. The
 * catalog resolves the record name in both directions, so an unlisted name ends in a
 * ScriptException.
 */
using System.Collections;
using System.Reflection;
using ProtoBuf;

namespace Velkaris.Scripting;

/// <summary>The scripts' protobuf.encode(record, table) and protobuf.decode(record, bytes), driven by the C# contracts.</summary>
internal static class ProtobufModule
{
    private const int MaxDepth = 32;

    public static void Open(LuaState state, ScriptCatalog catalog)
    {
        state.Register("protobuf.encode", (string record, LuaTable fields) =>
            Encode(ToRecord(fields, catalog.RecordNamed(record), catalog, 0)));
        // A nil is read as an empty message and gives a record with its default values.
        state.Register("protobuf.decode", (string record, byte[]? bytes) =>
            ToScript(Decode(catalog.RecordNamed(record), bytes ?? []), state));
        state.SetGlobal("package.loaded.protobuf", state.GetGlobal("protobuf"));
    }

    private static byte[] Encode(object record)
    {
        using var stream = new MemoryStream();
        Serializer.NonGeneric.Serialize(stream, record);
        return stream.ToArray();
    }

    private static object Decode(Type contract, byte[] bytes) => Serializer.NonGeneric.Deserialize(contract, new MemoryStream(bytes));

    private static bool IsContract(Type type) => type.IsClass && type.IsDefined(typeof(ProtoContractAttribute));

    private static IEnumerable<PropertyInfo> FieldsOf(Type contract) =>
        contract.GetProperties().Where(property => property.IsDefined(typeof(ProtoMemberAttribute)));

    private static object ToRecord(LuaTable fields, Type contract, ScriptCatalog catalog, int depth)
    {
        // The outermost record has depth 0, so 33 levels pass; a table that holds itself ends here
        // instead of using up the stack.
        if (depth > MaxDepth)
        {
            throw new ScriptException($"{contract.Name} is nested too deeply, or holds itself");
        }

        var record = Activator.CreateInstance(contract)!;
        foreach (var (name, value) in fields.Pairs())
        {
            // Keys are compared as objects and by exact case, so a number or a misspelt name is
            // reported as an unknown field.
            var property = FieldsOf(contract).FirstOrDefault(field => name.Equals(field.Name))
                ?? throw new ScriptException($"{contract.Name} has no field {name}");

            object? Fit(object? item, Type type) => item is LuaTable nested && IsContract(type)
                ? ToRecord(nested, type, catalog, depth + 1)
                : Conversion.Require(item, type, catalog, $"{contract.Name}.{name}");

            // A repeated field is known by the growable list that the new record already holds,
            // and items are added to that list. Arrays, byte arrays among them, and properties
            // that start as null are assigned whole below.
            if (property.GetValue(record) is IList { IsFixedSize: false } repeated)
            {
                foreach (var item in ((LuaTable)Fit(value, typeof(LuaTable))!).Sequence())
                {
                    repeated.Add(Fit(item, property.PropertyType.GenericTypeArguments[0]));
                }
            }
            else
            {
                property.SetValue(record, Fit(value, property.PropertyType));
            }
        }

        return record;
    }

    private static object? ToScript(object? value, LuaState state)
    {
        // A byte array is an IList too, and without the exception it would become a table of
        // single numbers.
        if (value is IList repeated and not byte[])
        {
            return HostCollections.ToTable(repeated.Cast<object>().Select(item => ToScript(item, state)), state);
        }

        if (value == null || !IsContract(value.GetType()))
        {
            return value;
        }

        var fields = FieldsOf(value.GetType()).ToDictionary(field => field.Name, field => ToScript(field.GetValue(value), state));
        return HostCollections.ToTable(fields, state);
    }
}
