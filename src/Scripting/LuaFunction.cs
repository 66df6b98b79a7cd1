namespace Velkaris.Scripting;

/// <summary>A script function held by the host. Calls are protected: an error is logged and gives no results.</summary>
public sealed class LuaFunction : LuaReference
{
    internal LuaFunction(LuaState state, int key, nint identity)
        : base(state, key, identity)
    {
    }

    public object?[] Call(params ReadOnlySpan<object?> arguments) => IsReleased ? [] : State.Invoke(this, arguments);

    /// <summary>A call for every frame: it takes numbers only, drops the results and allocates nothing.</summary>
    public void Run(params ReadOnlySpan<double> numbers)
    {
        if (!IsReleased)
        {
            State.Run(this, numbers);
        }
    }
}
