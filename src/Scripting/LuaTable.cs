namespace Velkaris.Scripting;

/// <summary>A script table held by the host. Access is raw: no metamethod runs. Numbers read as doubles.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaState state, int key, nint identity)
        : base(state, key, identity)
    {
    }

    /// <summary>The length of the table's sequence, which starts at 1.</summary>
    public int Length => IsReleased ? 0 : State.LengthOf(this);

    public object? this[object key]
    {
        get => IsReleased ? null : State.RawGet(this, key);
        set
        {
            if (!IsReleased)
            {
                State.RawSet(this, key, value);
            }
        }
    }

    public void Add(object? value) => this[Length + 1] = value;

    public List<KeyValuePair<object, object?>> Pairs() => IsReleased ? [] : State.PairsOf(this);

    public IEnumerable<object?> Sequence() => Enumerable.Range(1, Length).Select(index => this[index]);
}
