/*
 * Writes an object graph as MS-NRBF records, using a queue instead of recursion for objects. Write
 * puts out the header, queues the root and takes objects from _pending until none is left.
 * WriteArray and WriteClass pass their contents to WriteValue, which writes values and new texts
 * in place and queues other objects when first met. Objects, texts, values and libraries draw
 * their ids from the one counter _nextId. The tables of ids, libraries and described classes
 * mirror what the stream already holds, so one writer serves one graph.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Globalization;
using System.Text;
using MemberKind = Velkaris.Serialization.Wire.MemberKind;

namespace Velkaris.Serialization;

/// <summary>Writes one graph breadth first: an object is referred to where it is met and written later, so depth costs no stack.</summary>
internal sealed class GraphWriter(GraphFormat format, Stream stream) : IDisposable
{
    private const int RootId = 1;
    private const int NoHeaderId = -1;
    private const int MajorVersion = 1;
    private const byte SingleArray = 0;
    private const string SystemLibrary = "mscorlib";

    /// <summary>
    /// The stream belongs to the caller, so disposing the writer flushes it but leaves it open.
    /// </summary>
    private readonly BinaryWriter _output = new(stream, Encoding.UTF8, leaveOpen: true);
    /// <summary>
    /// Identity decides, not Equals: two equal but separate objects stay two in the stream.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The id is that of the first instance written, whose record carries the member names and
    /// types.
    /// </summary>
    private readonly Dictionary<Type, (int Id, Member[] Members)> _described = [];
    private readonly Dictionary<string, int> _libraries = [];
    private readonly Queue<(object Value, int Id)> _pending = [];
    private int _nextId = RootId;

    public void Dispose() => _output.Dispose();

    public void Write(object root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader);
        _output.Write(RootId);
        _output.Write(NoHeaderId);
        _output.Write(MajorVersion);
        _output.Write(0);

        // The header has already named RootId as the root, so the root must be the first to draw
        // an id.
        IdOf(root);
        while (_pending.TryDequeue(out var next))
        {
            if (next.Value is Array array)
            {
                WriteArray(array, next.Id);
            }
            else
            {
                WriteClass(next.Value, next.Id);
            }
        }

        Begin(SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// The first match wins, so the order counts: string and int[] also belong to the system
    /// assembly and would otherwise end as SystemClass. An int[] gives PrimitiveArray, an int[][]
    /// ObjectArray and a List&lt;int&gt; SystemClass.
    /// </summary>
    private static MemberKind KindOf(Type type)
    {
        var element = type.IsSZArray ? type.GetElementType() : null;
        return type switch
        {
            _ when Wire.IsPrimitive(type) => MemberKind.Primitive,
            _ when type == typeof(string) => MemberKind.String,
            _ when type == typeof(object) || type.IsInterface || Nullable.GetUnderlyingType(type) != null => MemberKind.Object,
            _ when element == typeof(string) => MemberKind.StringArray,

            // The decoder hands out a jagged array only to a class of the very same name, so rows travel as objects.
            _ when element == typeof(object) || element is { IsArray: true } => MemberKind.ObjectArray,
            _ when element != null && Wire.IsPrimitive(element) => MemberKind.PrimitiveArray,
            _ => IsSystem(type) ? MemberKind.SystemClass : MemberKind.Class,
        };
    }

    private static Type Innermost(Type type) => type.IsArray ? Innermost(type.GetElementType()!) : type;

    /// <summary>
    /// For an array the innermost element decides, so an array of a listed class needs that class's
    /// library, while a List of it counts as a system class.
    /// </summary>
    private static bool IsSystem(Type type) => Innermost(type).Assembly == typeof(object).Assembly;

    /// <summary>
    /// The copy has exactly Count items, so a list's spare capacity is not stored. For a dictionary
    /// the elements are its key and value pairs.
    /// </summary>
    private static Array CopyOf(object collection, Type element)
    {
        var source = (ICollection)collection;
        var copy = Array.CreateInstance(element, source.Count);
        source.CopyTo(copy, 0);
        return copy;
    }

    private void Begin(SerializationRecordType record) => _output.Write((byte)record);

    private int IdOf(object value)
    {
        if (!_ids.TryGetValue(value, out var id))
        {
            // The id is noted before the object is written, so a cycle finds it and becomes a
            // reference instead of being queued again.
            _ids[value] = id = _nextId++;
            _pending.Enqueue((value, id));
        }

        return id;
    }

    private void WriteValue(object? value, bool isBarePrimitive)
    {
        if (isBarePrimitive)
        {
            // The member table or array header has already given the type, so only the raw value
            // follows.
            Wire.WritePrimitive(_output, value!);
        }
        else if (value == null)
        {
            Begin(SerializationRecordType.ObjectNull);
        }
        else if (value is string text && _ids.TryAdd(text, _nextId))
        {
            // TryAdd has just tied the text to _nextId, so that id must be used up here. The same
            // text instance met again fails TryAdd and becomes a reference below.
            Begin(SerializationRecordType.BinaryObjectString);
            _output.Write(_nextId++);
            _output.Write(text);
        }
        else if (value is not ValueType)
        {
            // The reference may come before the object itself, which is written when its turn in
            // the queue comes.
            Begin(SerializationRecordType.MemberReference);
            _output.Write(IdOf(value));
        }
        else if (Wire.IsPrimitive(value.GetType()))
        {
            // The slot is declared as object or nullable, so the type code has to travel with the
            // value.
            Begin(SerializationRecordType.MemberPrimitiveTyped);
            _output.Write(Wire.CodeOf(value.GetType()));
            Wire.WritePrimitive(_output, value);
        }
        else
        {
            // Nothing can refer to a value, which the format marks with a negative id.
            WriteClass(value, -_nextId++);
        }
    }

    private void WriteArray(Array array, int id)
    {
        if (!array.GetType().IsSZArray)
        {
            throw new GraphException($"{array.GetType()} has more than one dimension");
        }

        var element = array.GetType().GetElementType()!;
        // An int[] becomes ArraySinglePrimitive and an int[][] ArraySingleObject; an array of
        // lists or of a listed class needs BinaryArray, which names its element type.
        var record = KindOf(array.GetType()) switch
        {
            MemberKind.PrimitiveArray => SerializationRecordType.ArraySinglePrimitive,
            MemberKind.StringArray => SerializationRecordType.ArraySingleString,
            MemberKind.ObjectArray => SerializationRecordType.ArraySingleObject,
            _ => SerializationRecordType.BinaryArray,
        };

        // A library record cannot stand inside another record's header, so it has to go out before
        // Begin.
        DeclareLibrary(element);
        Begin(record);
        _output.Write(id);
        if (record == SerializationRecordType.BinaryArray)
        {
            _output.Write(SingleArray);
            _output.Write(array.Rank);
            _output.Write(array.Length);
            _output.Write((byte)KindOf(element));
        }
        else
        {
            _output.Write(array.Length);
        }

        // An object array has no type detail in its header, and for a text array the call writes
        // nothing.
        if (record != SerializationRecordType.ArraySingleObject)
        {
            WriteTypeDetail(element);
        }

        foreach (var item in array)
        {
            WriteValue(item, record == SerializationRecordType.ArraySinglePrimitive);
        }
    }

    private void WriteClass(object value, int id)
    {
        var type = value.GetType();
        // Names and types go out once per class: of 100 objects of one class, 99 carry only their
        // own id and that of the first.
        if (_described.TryGetValue(type, out var description))
        {
            Begin(SerializationRecordType.ClassWithId);
            _output.Write(id);
            _output.Write(description.Id);
        }
        else
        {
            // The entry must exist before the member values are written, since a boxed value of
            // the same type may be among them.
            _described[type] = description = (id, MembersOf(type));
            Describe(type, id, description.Members);
        }

        foreach (var member in description.Members)
        {
            // A struct member comes back to WriteClass from here and is written in place; class
            // instances only leave a reference.
            WriteValue(member.Read(value), member.IsPrimitive);
        }
    }

    private void Describe(Type type, int id, Member[] members)
    {
        DeclareLibrary(type);
        // WriteTypeDetail looks up these library ids while the record is being written and would
        // fail on a missing one.
        Array.ForEach(members, member => DeclareLibrary(member.Type));

        Begin(IsSystem(type) ? SerializationRecordType.SystemClassWithMembersAndTypes : SerializationRecordType.ClassWithMembersAndTypes);
        _output.Write(id);
        _output.Write(NameOf(type));
        _output.Write(members.Length);
        // The format wants columns, not rows: first all names, then all kinds, then the details of
        // those kinds that have any.
        Array.ForEach(members, member => _output.Write(member.Name));
        Array.ForEach(members, member => _output.Write((byte)KindOf(member.Type)));
        Array.ForEach(members, member => WriteTypeDetail(member.Type));
        if (!IsSystem(type))
        {
            _output.Write(_libraries[LibraryOf(type)]);
        }
    }

    private void WriteTypeDetail(Type type)
    {
        switch (KindOf(type))
        {
            case MemberKind.Primitive or MemberKind.PrimitiveArray:
                // A primitive and an array of it share one code, because the kind byte already
                // tells them apart.
                _output.Write(Wire.CodeOf(Innermost(type)));
                break;
            case MemberKind.SystemClass:
                _output.Write(NameOf(type));
                break;
            case MemberKind.Class:
                _output.Write(NameOf(type));
                _output.Write(_libraries[LibraryOf(type)]);
                break;
        }
    }

    private void DeclareLibrary(Type type)
    {
        // TryAdd reserves _nextId and the write below uses it up, so each library is declared once
        // and its id matches the table.
        if (!IsSystem(type) && _libraries.TryAdd(LibraryOf(type), _nextId))
        {
            Begin(SerializationRecordType.BinaryLibrary);
            _output.Write(_nextId++);
            _output.Write(LibraryOf(type));
        }
    }

    private string LibraryOf(Type type) => IsSystem(type) ? SystemLibrary : format.NameOf(Innermost(type)).Library;

    private string NameOf(Type type)
    {
        if (type.IsArray)
        {
            return NameOf(type.GetElementType()!) + "[]";
        }

        // A generic class that is listed keeps its stored name; only unlisted ones are spelled out
        // with their arguments.
        if (!type.IsGenericType || format.Lists(type))
        {
            return format.NameOf(type).Name;
        }

        // A List<int> becomes System.Collections.Generic.List`1[[System.Int32, mscorlib]]; nested
        // arguments are spelled the same way.
        var arguments = type.GenericTypeArguments.Select(argument => $"[{NameOf(argument)}, {LibraryOf(argument)}]");
        return $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', arguments)}]";
    }

    private Member[] MembersOf(Type type)
    {
        if (type.IsEnum)
        {
            var number = Enum.GetUnderlyingType(type);
            // An enumeration travels as a class with a single member, its number in the underlying
            // type.
            return [new(Wire.EnumValue, number, value => Convert.ChangeType(value, number, CultureInfo.InvariantCulture))];
        }

        if (Wire.IsList(type))
        {
            var element = type.GenericTypeArguments[0];
            // GraphReader uses only the items and the size; the version is a constant 0.
            return
            [
                new(Wire.ListItems, element.MakeArrayType(), list => CopyOf(list, element)),
                new(Wire.ListSize, typeof(int), list => ((ICollection)list).Count),
                new(Wire.ListVersion, typeof(int), _ => 0),
            ];
        }

        if (Wire.IsMap(type))
        {
            var pair = typeof(KeyValuePair<,>).MakeGenericType(type.GenericTypeArguments);
            // The pairs are written even for an empty map, as an array of length 0.
            return
            [
                new(Wire.MapVersion, typeof(int), _ => 0),
                new(Wire.MapHashSize, typeof(int), map => ((ICollection)map).Count),
                new(Wire.MapPairs, pair.MakeArrayType(), map => CopyOf(map, pair)),
            ];
        }

        // Refusing unlisted classes here keeps the writer from storing what GraphReader would
        // reject. Pairs pass unlisted because they are part of a map.
        if (!format.Lists(type) && !Wire.IsPair(type))
        {
            throw new GraphException($"{type} is not one of the classes that may be stored");
        }

        return [.. format.LayoutOf(type).Members.Select(member => new Member(member.Name, member.Field.FieldType, member.Field.GetValue))];
    }

    private sealed record Member(string Name, Type Type, Func<object, object?> Read)
    {
        /// <summary>
        /// Worked out once per member, since WriteClass asks for it again with every instance.
        /// </summary>
        public bool IsPrimitive { get; } = Wire.IsPrimitive(Type);
    }
}
