/*
 * Lets scripts index host collections and copies such collections into script tables. Get and Set
 * pick the case from the kinds of collection and key, and fit keys and items through
 * Conversion.Require, so a misfit reaches the script as a ScriptException.
 */
using System.Collections;

namespace Velkaris.Scripting;

/// <summary>Indexing of host arrays and lists (from 0) and maps by the scripts.</summary>
internal static class HostCollections
{
    public static int Count(IEnumerable items) => items is ICollection collection ? collection.Count : items.Cast<object>().Count();

    /// <summary>
    /// The names are tested first, so "Count" on a map gives its size and not an entry. Map keys
    /// are converted because script numbers are doubles: 3.0 must become 3 to be found among int
    /// keys.
    /// </summary>
    public static object? Get(object? items, object? key, ScriptCatalog catalog) => (items, key) switch
    {
        (IEnumerable collection, "Count" or "Length") => Count(collection),
        (IList list, double index) => list[IndexIn(list, index)],
        (IDictionary map, not null) => map[Conversion.Require(key, map.GetType().GenericTypeArguments[0], catalog, "the key")!],
        _ => throw NoSuchMember(items, key),
    };

    public static void Set(object? items, object? key, object? value, ScriptCatalog catalog)
    {
        if (items is not IList list || key is not double index)
        {
            throw NoSuchMember(items, key);
        }

        var element = list.GetType().GetElementType() ?? list.GetType().GenericTypeArguments[0];
        list[IndexIn(list, index)] = Conversion.Require(value, element, catalog, "the item");
    }

    public static LuaTable ToTable(IEnumerable? items, LuaState state)
    {
        var table = state.NewTable();
        if (items is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
            {
                table[entry.Key] = entry.Value;
            }
        }
        else if (items != null)
        {
            // Tables start at 1, so the item at 0 lands at 1. A null item still uses up its index
            // and leaves a gap.
            var index = 0;
            foreach (var item in items)
            {
                table[++index] = item;
            }
        }

        return table;
    }

    /// <summary>
    /// The range is tested before the cast, so in a list of 3, 2.9 reads item 2, while -0.5 and NaN
    /// are refused.
    /// </summary>
    private static int IndexIn(IList list, double index) =>
        index >= 0 && index < list.Count ? (int)index : throw new ScriptException($"index {index} is outside a list of {list.Count}");

    private static ScriptException NoSuchMember(object? owner, object? key) =>
        new(owner == null ? $"attempt to index {key} on a nil value" : $"unknown member name {key}");
}
