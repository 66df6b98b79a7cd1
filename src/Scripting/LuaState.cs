using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using static Velkaris.Scripting.Native;

namespace Velkaris.Scripting;

/// <summary>One independent Lua world. Every entry into it is protected: errors are logged and the program goes on.</summary>
public sealed partial class LuaState : IDisposable
{
    // LuaJIT does not count nested C calls, so endless host-script recursion would overflow the real stack.
    private const int MaxCallDepth = 64;
    private const int GuaranteedSlots = 12;

    private readonly ScriptHost _host;
    private readonly ConcurrentQueue<int> _released = [];
    private readonly nint _main;
    private readonly LuaTable _globals;
    private readonly LuaTable _bridge;
    private readonly LuaFunction? _traceback;
    private GCHandle _self;

    // The coroutine that is running, which is the main one unless a script has called the host from another.
    private nint _lua;
    private int _depth;

    /// <summary>
    /// The LuaJIT library that the game brings beside it, when it is damaged, and why. Ask before the first state is
    /// made: a damaged one is never loaded, and with one missing the system's is used.
    /// </summary>
    public static (string File, string Reason)? FindDamagedLibrary() => FindDamaged();

    public LuaState(ScriptHost host)
    {
        _host = host;
        _self = GCHandle.Alloc(this);
        _main = _lua = luaL_newstate();
        IsOpen = true;
        luaL_openlibs(_lua);

        lua_pushvalue(_lua, Globals);
        _globals = (LuaTable)Pop()!;
        _traceback = GetFunction("debug.traceback");
        _bridge = NewTable();
        _instances = NewTable();
        OpenBridge();
        JsonModule.Open(this);
        ProtobufModule.Open(this, host.Catalog);
    }

    public bool IsOpen { get; private set; }

    public int MemoryKilobytes => lua_gc(_lua, CountKilobytes, 0);

    internal int StackSize => lua_gettop(_lua);

    public void Dispose()
    {
        IsOpen = false;
        CloseWhenIdle();
    }

    /// <summary>Runs a script file found through the host's search hook. A missing file is told to the host and logged.</summary>
    public object?[] DoFile(string name)
    {
        if (FindFile(name) is { } source)
        {
            return Execute(source, name, isFile: true);
        }

        _host.LogError($"Script file not found: {name}");
        return [];
    }

    public object?[] DoString(string code, string name = "chunk") => Execute(Encoding.UTF8.GetBytes(code), name);

    /// <summary>Calls a global function such as "Network.OnSocket". Gives null, quietly, when there is no such function.</summary>
    public object?[]? Call(string dottedName, params ReadOnlySpan<object?> arguments)
    {
        using var function = GetFunction(dottedName);
        return function?.Call(arguments);
    }

    public LuaFunction? GetFunction(string dottedName) => GetGlobal(dottedName) as LuaFunction;

    public object? GetGlobal(string dottedName)
    {
        if (!IsOpen)
        {
            return null;
        }

        lua_pushvalue(_lua, Globals);
        foreach (var part in dottedName.AsSpan().Split('.'))
        {
            if (lua_type(_lua, -1) != LuaType.Table)
            {
                Drop(1);
                return null;
            }

            PushText(dottedName.AsSpan()[part]);
            lua_rawget(_lua, -2);
            lua_remove(_lua, -2);
        }

        return Pop();
    }

    /// <summary>Sets a global such as "HomePanel.node", making the tables on the way when they are missing.</summary>
    public void SetGlobal(string dottedName, object? value)
    {
        if (!IsOpen)
        {
            return;
        }

        var parts = dottedName.Split('.');
        var table = _globals;
        foreach (var part in parts[..^1])
        {
            table = table[part] as LuaTable ?? (LuaTable)(table[part] = NewTable());
        }

        table[parts[^1]] = value;
    }

    public LuaTable NewTable()
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        lua_createtable(_lua, 0, 0);
        return (LuaTable)Pop()!;
    }

    public void CollectGarbage()
    {
        // Through a protected call, since a script's finaliser may fail.
        Call("collectgarbage");
    }

    /// <summary>Compiles a chunk without running it.</summary>
    /// <exception cref="ScriptException">The source has a syntax error.</exception>
    public LuaFunction Compile(ReadOnlySpan<byte> source, string name)
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        var failed = luaL_loadbufferx(_lua, source, (nuint)source.Length, "@" + name, "t") != 0;
        return failed ? throw new ScriptException((string)Pop()!) : (LuaFunction)Pop()!;
    }

    /// <summary>The source of a script file, or null when the host has none, which it is then told.</summary>
    internal byte[]? FindFile(string name)
    {
        var source = _host.FindScript(name);
        if (source is null)
        {
            _host.ReportMissing(name);
        }

        return source;
    }

    /// <summary>Compiles a script file, and tells the host when the file is damaged.</summary>
    /// <exception cref="ScriptException">The source has a syntax error.</exception>
    internal LuaFunction CompileFile(ReadOnlySpan<byte> source, string name)
    {
        try
        {
            return Compile(source, name);
        }
        catch (ScriptException error)
        {
            _host.ReportDamaged(name, error.Message);
            throw;
        }
    }

    // Finalisers run on another thread, so keys wait here until the state is next used.
    internal void ReleaseLater(int key) => _released.Enqueue(key);

    internal object?[] Invoke(LuaFunction function, ReadOnlySpan<object?> arguments)
    {
        var top = lua_gettop(_lua);
        try
        {
            if (!BeginCall(function, arguments.Length))
            {
                return [];
            }

            foreach (var argument in arguments)
            {
                Push(argument);
            }

            var count = ProtectedCall(top, arguments.Length, AllResults) ? lua_gettop(_lua) - top - 1 : 0;
            var results = count == 0 ? [] : new object?[count];
            for (var i = 0; i < count; i++)
            {
                results[i] = Read(top + 2 + i);
            }

            return results;
        }
        finally
        {
            EndCall(top);
        }
    }

    internal void Run(LuaFunction function, ReadOnlySpan<double> numbers)
    {
        var top = lua_gettop(_lua);
        if (BeginCall(function, numbers.Length))
        {
            foreach (var number in numbers)
            {
                lua_pushnumber(_lua, number);
            }

            ProtectedCall(top, numbers.Length, 0);
        }

        EndCall(top);
    }

    private object?[] Execute(byte[] source, string name, bool isFile = false)
    {
        try
        {
            using var chunk = isFile ? CompileFile(source, name) : Compile(source, name);
            return chunk.Call();
        }
        catch (ScriptException error)
        {
            _host.LogError(error.Message);
            return [];
        }
    }

    private bool BeginCall(LuaFunction function, int argumentCount)
    {
        if (++_depth > MaxCallDepth || (argumentCount > GuaranteedSlots && lua_checkstack(_lua, argumentCount + 2) == 0))
        {
            _host.LogError("stack overflow: calls between the scripts and the game are nested too deeply");
            return false;
        }

        ReleasePending();
        Push(_traceback);
        Push(function);
        return true;
    }

    private bool ProtectedCall(int top, int argumentCount, int resultCount)
    {
        if (lua_pcall(_lua, argumentCount, resultCount, top + 1) == 0)
        {
            return true;
        }

        _host.LogError(Read(-1) as string ?? "A script raised an error that is not a text");
        return false;
    }

    private void EndCall(int top)
    {
        lua_settop(_lua, top);
        _depth--;
        CloseWhenIdle();
    }

    // A script may shut the game down from inside a call; the state outlives that call.
    private void CloseWhenIdle()
    {
        if (!IsOpen && _depth == 0 && _self.IsAllocated)
        {
            lua_close(_main);
            _self.Free();
        }
    }

    private void ReleasePending()
    {
        while (_released.TryDequeue(out var key))
        {
            luaL_unref(_lua, Registry, key);
        }
    }
}
