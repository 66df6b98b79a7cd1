/*
 * Rebuilds an object graph in two steps. Make turns a record into an instance, which for classes,
 * arrays and collections is still empty, and remembers it in _made by its record id, while the
 * filling waits in _unfilled. Read then empties that queue, and each filling may call Make again
 * and add more work. So cycles and shared references end at one instance, and long chains of
 * objects need no deep recursion. Since _made is not cleared, one reader serves one graph.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;

namespace Velkaris.Serialization;

/// <summary>
/// Turns decoded records into objects. The declared type of each field decides which collection or enumeration is made;
/// a name in the stream can only choose among the listed classes.
/// </summary>
internal sealed class GraphReader(GraphFormat format)
{
    // A few bytes can declare billions of nulls, so elements are budgeted by the size of the stream.
    private const int SpareElements = 1 << 16;
    private const int MaxTypeNameNodes = 64;
    private const int MaxValueNesting = 32;

    private readonly Dictionary<SerializationRecordId, object> _made = [];
    private readonly Queue<Action> _unfilled = [];
    private long _elementsLeft;
    private int _valueNesting;

    public object Read(byte[] bytes, Type rootType)
    {
        // All arrays of the graph share this budget: 100 bytes allow 200 + 65536 = 65736 elements.
        // Widening to long first keeps the doubling from overflowing.
        _elementsLeft = (long)bytes.Length * 2 + SpareElements;
        try
        {
            var options = new PayloadOptions { TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = MaxTypeNameNodes } };
            var root = Make(NrbfDecoder.Decode(new MemoryStream(bytes), options), rootType)!;
            while (_unfilled.TryDequeue(out var fill))
            {
                fill();
            }

            return root;
        }
        catch (Exception cause) when (cause is not GraphException)
        {
            // Damaged bytes can fail in many ways, such as a bad cast or a duplicate key; wrapping
            // them leaves callers one type to catch.
            throw new GraphException($"The object graph is damaged: {cause.Message}", cause);
        }
    }

    private object? Make(object? stored, Type declared)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        // The lookup in _made comes before the two making cases, so a second reference to a record
        // gets the first instance instead of a copy.
        var value = stored switch
        {
            PrimitiveTypeRecord boxed => boxed.Value,
            SerializationRecord record when _made.TryGetValue(record.Id, out var shared) => shared,
            ArrayRecord array => _made[array.Id] = MakeArray(array, type),
            ClassRecord record => _made[record.Id] = MakeClass(record, type),
            _ => stored,
        };

        // A null fits a reference type or a nullable one: for int? the two types differ, for int
        // they are the same and null is refused. Numbers are not converted, so a long does not fit
        // an int.
        var fits = value == null ? !declared.IsValueType || type != declared : type.IsInstanceOfType(value);
        return fits ? value : throw new GraphException($"Expected {type.Name} but found {value?.GetType().Name ?? "null"}");
    }

    private Array MakeArray(ArrayRecord record, Type type)
    {
        var items = ItemsOf(record);
        // A field declared as object or as an interface gives no element type, so the decoded
        // items supply it.
        var element = type.IsSZArray ? type.GetElementType()! : items.GetType().GetElementType()!;
        var array = Array.CreateInstance(element == typeof(SerializationRecord) ? typeof(object) : element, items.Length);
        // Filling waits because an item may refer back to this array, which is not in _made until
        // this method has returned.
        _unfilled.Enqueue(() =>
        {
            for (var i = 0; i < items.Length; i++)
            {
                array.SetValue(Make(items.GetValue(i), array.GetType().GetElementType()!), i);
            }
        });
        return array;
    }

    private Array ItemsOf(ArrayRecord? record)
    {
        // The length is charged before GetArray is called, so an oversized claim fails before the
        // items are allocated.
        if (record is not { Rank: 1 } || (_elementsLeft -= record.Lengths[0]) < 0)
        {
            throw new GraphException("An array is missing, has several dimensions, or is longer than its file could hold");
        }

        // The element type is taken from the record's generic base class; a record without one is
        // asked for an object array.
        var element = record.GetType().BaseType!.GenericTypeArguments is [var named] ? named : typeof(object);
        return record is SZArrayRecord<SerializationRecord> records ? records.GetArray() : record.GetArray(element.MakeArrayType());
    }

    private object MakeClass(ClassRecord record, Type type)
    {
        if (type.IsEnum)
        {
            return Enum.ToObject(type, record.GetRawValue(Wire.EnumValue)!);
        }

        // The declared type alone picks the collection here; the class name in the record is not
        // consulted.
        if (Wire.IsList(type) || Wire.IsMap(type))
        {
            var collection = Activator.CreateInstance(type)!;
            _unfilled.Enqueue(collection is IList list ? () => FillList(list, record) : () => FillMap((IDictionary)collection, record));
            return collection;
        }

        var listed = format.Find(record.TypeName.FullName);
        // Being listed is not enough: the class must also suit the place, so a listed class
        // unrelated to the field's type is refused.
        if (listed == null || !type.IsAssignableFrom(listed))
        {
            throw new GraphException($"The class {record.TypeName.FullName} is not allowed where {type.Name} is expected");
        }

        if (listed.IsEnum)
        {
            // Where the field is declared as object, the enumeration shows only through its listed
            // name; the second call has the exact type and takes the first branch.
            return MakeClass(record, listed);
        }

        // No constructor or field initializer runs, so a field that the stream leaves out stays
        // zero or null.
        var instance = RuntimeHelpers.GetUninitializedObject(listed);
        if (!listed.IsValueType)
        {
            _unfilled.Enqueue(() => FillFields(instance, record));
            return instance;
        }

        // A struct is copied into its holder, so it has to be complete now.
        if (++_valueNesting > MaxValueNesting)
        {
            throw new GraphException("Values are nested too deeply");
        }

        FillFields(instance, record);
        // Reached only on success; a failure ends the whole Read, so the count need not be
        // restored then.
        _valueNesting--;
        return instance;
    }

    private void FillFields(object instance, ClassRecord record)
    {
        var layout = format.LayoutOf(instance.GetType());
        foreach (var name in record.MemberNames)
        {
            var field = layout.Find(name) ?? throw new GraphException($"{record.TypeName.FullName} has no member {name}");
            // A struct arrives here boxed, so SetValue changes the box that MakeClass returns.
            field.SetValue(instance, Make(record.GetRawValue(name), field.FieldType));
        }
    }

    private void FillList(IList list, ClassRecord record)
    {
        var items = ItemsOf(record.GetArrayRecord(Wire.ListItems));
        var element = list.GetType().GenericTypeArguments[0];
        var size = record.GetInt32(Wire.ListSize);
        // The stored array may be longer than the list: with 4 items and a size of 3, the last
        // item is left out.
        if (size < 0 || size > items.Length)
        {
            throw new GraphException($"A list claims {size} of its {items.Length} items");
        }

        for (var i = 0; i < size; i++)
        {
            list.Add(Make(items.GetValue(i), element));
        }
    }

    private void FillMap(IDictionary map, ClassRecord record)
    {
        // Other writers leave the pairs of an empty map out.
        if (!record.HasMember(Wire.MapPairs) && record.HasMember(Wire.MapHashSize))
        {
            return;
        }

        var types = map.GetType().GenericTypeArguments;
        // Keys and values are read straight from the pair's record, so no KeyValuePair is made.
        foreach (ClassRecord pair in ItemsOf(record.GetArrayRecord(Wire.MapPairs)))
        {
            map.Add(Make(pair.GetRawValue(Wire.PairKey), types[0])!, Make(pair.GetRawValue(Wire.PairValue), types[1]));
        }
    }
}
