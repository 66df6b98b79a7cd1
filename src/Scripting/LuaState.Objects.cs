/*
 * Gives each lent object a slot in _objects and a userdata whose Handle names that slot.
 * PushObject reuses the living userdata found through _slots and _instances or makes a new one,
 * ObjectAt leads from a userdata back to the object, and Forget frees the slot when Lua collects
 * the userdata. Until then _objects keeps the object alive.
 */
using static Velkaris.Scripting.Native;

namespace Velkaris.Scripting;

/// <summary>Lends host objects to the scripts: one userdata for each, for as long as a script holds it.</summary>
public sealed unsafe partial class LuaState
{
    private const int HandleMark = 0x56454c4b;

    /// <summary>
    /// Null takes slot 0, so real slots start at 1 and the 0 from a failed lookup matches none.
    /// </summary>
    private readonly List<object?> _objects = [null];
    private readonly Stack<int> _freeSlots = [];
    private readonly Dictionary<object, int> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Enum, Enum> _enumValues = [];
    private readonly Dictionary<Type, LuaTable> _metatables = [];
    private readonly List<Type> _lentTypes = [];

    // Slot to userdata, with weak values.
    private readonly LuaTable _instances;

    internal int LentObjectCount => _slots.Count;

    private void PushObject(object value)
    {
        if (_host.IsGone(value))
        {
            lua_pushnil(_lua);
            return;
        }

        // Each boxing of an enum makes a new object, and _slots compares by reference, so the
        // first box stands for all equal ones.
        if (value is Enum member && !_enumValues.TryAdd(member, member))
        {
            value = _enumValues[member];
        }

        Push(_instances);
        if (_slots.TryGetValue(value, out var slot))
        {
            lua_rawgeti(_lua, -1, slot);
            if (lua_type(_lua, -1) == LuaType.UserData)
            {
                lua_remove(_lua, -2);
                return;
            }

            // The old userdata is dead but not finalised yet. It keeps its slot until it is.
            Drop(1);
        }

        // Fetched before a slot is taken, since a failing bridge throws here.
        var metatable = MetatableOf(value.GetType());
        if (!_freeSlots.TryPop(out slot))
        {
            slot = _objects.Count;
            _objects.Add(null);
        }

        _objects[slot] = value;
        _slots[value] = slot;
        *(Handle*)lua_newuserdata(_lua, (nuint)sizeof(Handle)) = new Handle(HandleMark, slot);
        Push(metatable);
        _ = lua_setmetatable(_lua, -2);
        lua_pushvalue(_lua, -1);
        lua_rawseti(_lua, -3, slot);
        lua_remove(_lua, -2);
    }

    private LuaTable MetatableOf(Type type)
    {
        if (!_metatables.TryGetValue(type, out var metatable))
        {
            _lentTypes.Add(type);
            _metatables[type] = metatable = CallBridge<LuaTable>("metatable", _lentTypes.Count - 1);
        }

        return metatable;
    }

    private Handle* HandleAt(int index)
    {
        var handle = (Handle*)lua_touserdata(_lua, index);
        // The size is compared before Mark is read, as userdata made elsewhere may be smaller.
        return handle != null && lua_objlen(_lua, index) == (nuint)sizeof(Handle) && handle->Mark == HandleMark ? handle : null;
    }

    private object? ObjectAt(int index)
    {
        var handle = HandleAt(index);
        return handle != null && _objects[handle->Slot] is { } value && !_host.IsGone(value) ? value : null;
    }

    private void Forget(int index)
    {
        var handle = HandleAt(index);
        if (handle == null || _objects[handle->Slot] is not { } value)
        {
            return;
        }

        // If the object was lent again in slot 4 before its old userdata in slot 3 was finalised,
        // _slots says 4 and must keep it; just slot 3 is freed.
        if (_slots.GetValueOrDefault(value) == handle->Slot)
        {
            _slots.Remove(value);
        }

        _objects[handle->Slot] = null;
        _freeSlots.Push(handle->Slot);
        *handle = default;
    }

    private readonly record struct Handle(int Mark, int Slot);
}
