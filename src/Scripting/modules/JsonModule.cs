/*
 * Turns Lua values into JSON text and back. Encoding recurses through ToJson to build a tree of
 * nodes, which is then printed; decoding parses the text and recurses through ToScript to build
 * the tables. Malformed text and values that JSON cannot hold, such as NaN, end in a
 * ScriptException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkaris.Scripting;

/// <summary>The scripts' json.encode and json.decode. Null is nil, and an empty table is an empty object.</summary>
internal static class JsonModule
{
    private const int MaxDepth = 32;

    public static void Open(LuaState state)
    {
        state.Register("json.encode", (object? value) => ToJson(value, 0)?.ToJsonString() ?? "null");
        state.Register("json.decode", (string text) => Decode(text, state));
        // Lua's require looks in package.loaded first, so a script gets this table without a
        // module search; the functions must be registered before it is fetched.
        state.SetGlobal("package.loaded.json", state.GetGlobal("json"));
    }

    private static object? Decode(string text, LuaState state)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            // The elements read from the document's memory, so the result has to be built before
            // the document is disposed.
            return ToScript(document.RootElement, state);
        }
        catch (JsonException error)
        {
            throw new ScriptException($"invalid JSON: {error.Message}");
        }
    }

    /// <summary>
    /// The outermost table has depth 0, so 33 tables inside one another pass and the next throws,
    /// which also stops a table that holds itself. A table with a sequence becomes an array even if
    /// it has named keys too. Sorting the keys makes the text independent of the table's own order.
    /// </summary>
    private static JsonNode? ToJson(object? value, int depth) => value switch
    {
        null => null,
        bool flag => flag,
        double number when double.IsFinite(number) => number,
        string text => text,
        LuaTable when depth > MaxDepth => throw new ScriptException("a table is nested too deeply for JSON, or holds itself"),
        LuaTable { Length: > 0 } table => new JsonArray([.. table.Sequence().Select(item => ToJson(item, depth + 1))]),
        LuaTable table => new JsonObject(table.Pairs()
            .Select(pair => KeyValuePair.Create(Convert.ToString(pair.Key, CultureInfo.InvariantCulture)!, ToJson(pair.Value, depth + 1)))
            .OrderBy(pair => pair.Key, StringComparer.Ordinal)),
        _ => throw new ScriptException($"JSON cannot hold {value}"),
    };

    private static object? ToScript(JsonElement element, LuaState state)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                // A repeated name would make ToDictionary throw, so the first one wins:
                // {"a":1,"a":2} gives a = 1.
                var fields = element.EnumerateObject().DistinctBy(field => field.Name);
                return HostCollections.ToTable(fields.ToDictionary(field => field.Name, field => ToScript(field.Value, state)), state);
            case JsonValueKind.Array:
                return HostCollections.ToTable(element.EnumerateArray().Select(item => ToScript(item, state)), state);
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.Number:
                return element.GetDouble();
            default:
                return element.ValueKind == JsonValueKind.Null ? null : element.GetBoolean();
        }
    }
}
