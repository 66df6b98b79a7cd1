namespace Velkaris.Scripting;

/// <summary>Keeps a script value alive for the host. Two references are equal when they denote the same value.</summary>
public abstract class LuaReference : IDisposable
{
    private readonly nint _identity;

    private protected LuaReference(LuaState state, int key, nint identity)
    {
        State = state;
        Key = key;
        _identity = identity;
    }

    ~LuaReference() => Release();

    public LuaState State { get; }

    public bool IsReleased => Key == 0 || !State.IsOpen;

    internal int Key { get; private set; }

    public static bool operator ==(LuaReference? left, LuaReference? right) => Equals(left, right);

    public static bool operator !=(LuaReference? left, LuaReference? right) => !Equals(left, right);

    /// <summary>Lets the value go. Doing so twice, or after the state has closed, is harmless.</summary>
    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    public override bool Equals(object? obj) => obj is LuaReference other && other.State == State && other._identity == _identity;

    public override int GetHashCode() => _identity.GetHashCode();

    private void Release()
    {
        if (Key != 0)
        {
            State.ReleaseLater(Key);
            Key = 0;
        }
    }
}
