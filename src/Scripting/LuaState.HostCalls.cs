/*
 * Runs host functions that scripts call by id, an index into _functions. OnCall finds the state,
 * points it at the calling Lua thread and lets Dispatch try a compiled delegate before
 * DispatchGenerally, which reads the arguments, chooses an overload, invokes it and pushes the
 * results. The general road also counts calls and starts the compiling. OnCollect is a separate
 * entry, through which a dead userdata gives its slot back.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Velkaris.Scripting.Native;

namespace Velkaris.Scripting;

/// <summary>Calls from the scripts into the host. Each answers "true, results" or "false, message"; the Lua side raises.</summary>
public sealed unsafe partial class LuaState
{
    private const int MaxArguments = 16;
    private const int FirstArgument = 2;

    // Compiling takes about as long as this many calls on the general road.
    private const int CallsBeforeCompiling = 2000;

    private readonly List<HostFunction> _functions = [];

    /// <summary>Makes a delegate a global script function.</summary>
    public void Register(string dottedName, Delegate function) => SetGlobal(dottedName, Wrap(HostFunction.Of(dottedName, function)));

    /// <summary>Makes a global function that enters the host and does nothing: the yardstick for the cost of a call.</summary>
    public void RegisterBareCallback(string dottedName) => SetGlobal(dottedName, Callback(&OnBareCall));

    [UnmanagedCallersOnly]
    private static int OnBareCall(nint lua) => 0;

    [UnmanagedCallersOnly]
    private static int OnCall(nint lua)
    {
        var state = StateOf(lua);
        var outer = state._lua;
        // A coroutine calls with its own stack, so _lua follows the caller and is put back
        // afterwards, which also lets calls nest.
        state._lua = lua;
        try
        {
            return state.Dispatch();
        }
        catch (Exception error)
        {
            // An exception must not leave an unmanaged entry point. Whatever was pushed so far is
            // dropped, so just false and the message remain.
            lua_settop(lua, 0);
            lua_pushboolean(lua, 0);
            state.PushText(error is ScriptException ? error.Message : error.ToString());
            return 2;
        }
        finally
        {
            state._lua = outer;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnCollect(nint lua)
    {
        var state = StateOf(lua);
        var outer = state._lua;
        state._lua = lua;
        state.Forget(1);
        state._lua = outer;
        return 0;
    }

    private static LuaState StateOf(nint lua) => (LuaState)GCHandle.FromIntPtr((nint)lua_touserdata(lua, FirstUpvalue)).Target!;

    private object? Callback(delegate* unmanaged<nint, int> function)
    {
        // The closure carries the state's handle as its upvalue, from which StateOf finds the
        // state again.
        lua_pushlightuserdata(_lua, GCHandle.ToIntPtr(_self));
        lua_pushcclosure(_lua, function, 1);
        return Pop();
    }

    private int IdOf(HostFunction function)
    {
        // The same function given twice gets two ids.
        _functions.Add(function);
        return _functions.Count - 1;
    }

    private LuaFunction Wrap(HostFunction function) => CallBridge<LuaFunction>(WrapperOf(function), IdOf(function));

    // Most operations answer with one value or none, and a wrapper that knows it saves a variadic call on every use.
    private static string WrapperOf(HostFunction function) => function.FixedResultCount switch
    {
        0 => "wrapNone",
        1 => "wrapOne",
        _ => "wrap",
    };

    private int Dispatch()
    {
        // Stack slot 1 holds the id, so the arguments start at 2 and number one less than the top.
        var function = _functions[(int)lua_tonumber(_lua, 1)];
        var count = lua_gettop(_lua) - 1;
        return function.Direct?.Invoke(this, count) is { } results and not Declined ? results : DispatchGenerally(function, count);
    }

    private int DispatchGenerally(HostFunction function, int count)
    {
        // Equality, not a threshold, so a compile that yields null is not tried again on the next
        // call. Call 2000 itself still finishes here.
        if (++function.Calls == CallsBeforeCompiling && function.OnlyOverload is { } only)
        {
            function.Direct = CompileDirectCall(only);
        }

        if (count > MaxArguments)
        {
            throw function.InvalidArguments();
        }

        var given = new Arguments();
        for (var i = 0; i < count; i++)
        {
            given[i] = Read(FirstArgument + i);
        }

        var overload = function.Choose(given[..count], _host.Catalog);
        for (var i = 0; overload.TakesBytes && i < count; i++)
        {
            // Read has decoded the text as UTF-8, which spoils bytes that are not valid text, so
            // the raw bytes are copied while they are still on the stack.
            if (given[i] is string && Conversion.IsBytes(overload.TypeAt(i)))
            {
                given[i] = BytesAt(FirstArgument + i).ToArray();
            }
        }

        var bound = new Arguments();
        var arguments = bound[..overload.ParameterCount];
        overload.Bind(given[..count], arguments, _host.Catalog);
        var result = overload.Invoke(arguments);

        // With the arguments cleared, lua_gettop below counts only what is returned: true, a
        // result and one out parameter make 3.
        lua_settop(_lua, 0);
        lua_pushboolean(_lua, 1);
        if (overload.HasResult)
        {
            Push(result);
        }

        foreach (var index in overload.OutParameters)
        {
            Push(arguments[index]);
        }

        return lua_gettop(_lua);
    }

    [InlineArray(MaxArguments)]
    private struct Arguments
    {
        private object? _first;
    }
}
