/*
 * Declares the calls into LuaJIT and decides which library file answers them. The static
 * constructor registers Locate as the resolver for this assembly, so an import that needs the
 * library goes there first. Locate gives up when FindDamaged reports a file beside the game;
 * otherwise it takes the first name in FileNames that loads. LuaState.FindDamagedLibrary runs the
 * same check, so a caller can learn the reason before a native call throws it.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Velkaris.Scripting;

/// <summary>
/// The part of LuaJIT's C interface that the bridge uses. A Lua error must never unwind through managed frames,
/// so only raw table access and protected calls are declared.
/// </summary>
internal static unsafe partial class Native
{
    /// <summary>
    /// Registry, Globals and FirstUpvalue are pseudo-indices of Lua 5.1: they go where a stack
    /// index goes but name no stack slot, so pushing and popping never shifts them.
    /// </summary>
    public const int Registry = -10000;
    public const int Globals = -10002;
    /// <summary>
    /// Upvalue n of the running C function lies at Globals - n, so the first is -10002 - 1 =
    /// -10003.
    /// </summary>
    public const int FirstUpvalue = -10003;
    /// <summary>
    /// Makes lua_pcall keep all results, so the caller must count them from the stack: with a top
    /// of 5 before LuaState.Invoke, the traceback sits at 6, and a top of 9 afterwards means 9 - 5
    /// - 1 = 3 results.
    /// </summary>
    public const int AllResults = -1;
    public const int CollectAll = 2;
    public const int CountKilobytes = 3;

    /// <summary>
    /// Only a label for the imports. Locate turns it into a real file name, so no file has to be
    /// called this.
    /// </summary>
    private const string Library = "luajit";

    private static readonly string[] FileNames = ["libluajit-5.1.so.2", "libluajit-5.1.so", "libluajit-5.1.2.dylib", "lua51.dll"];

    /// <summary>
    /// A resolver may be set only once per assembly and must be there before the first import is
    /// resolved; a static constructor meets both needs.
    /// </summary>
    static Native() => NativeLibrary.SetDllImportResolver(typeof(Native).Assembly, Locate);

    [LibraryImport(Library)]
    public static partial nint luaL_newstate();

    [LibraryImport(Library)]
    public static partial void luaL_openlibs(nint lua);

    [LibraryImport(Library)]
    public static partial void lua_close(nint lua);

    [LibraryImport(Library)]
    public static partial int lua_gc(nint lua, int operation, int data);

    [LibraryImport(Library)]
    public static partial int lua_checkstack(nint lua, int extra);

    /// <summary>
    /// Pops the function and its arguments. On failure it returns nonzero and leaves one error
    /// value; handler is the stack index of the function that first sees that error, or 0 for none.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_pcall(nint lua, int arguments, int results, int handler);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int luaL_loadbufferx(nint lua, ReadOnlySpan<byte> code, nuint length, string name, string mode);

    /// <summary>
    /// Pops the top value and stores it in the table under a new integer key. After luaL_unref that
    /// key may be given out again, so it must not be used any more.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int luaL_ref(nint lua, int table);

    [LibraryImport(Library)]
    public static partial void luaL_unref(nint lua, int table, int reference);

    /// <summary>
    /// The bytes belong to Lua and last only while the string is reachable there, so copy them
    /// before popping it. A number in the slot is turned into a string in place, which would
    /// confuse lua_next if the slot held its key.
    /// </summary>
    [LibraryImport(Library)]
    public static partial byte* lua_tolstring(nint lua, int index, out nuint length);

    [LibraryImport(Library)]
    public static partial void lua_pushlstring(nint lua, ReadOnlySpan<byte> text, nuint length);

    [LibraryImport(Library)]
    public static partial void lua_pushvalue(nint lua, int index);

    [LibraryImport(Library)]
    public static partial void lua_pushlightuserdata(nint lua, nint pointer);

    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint lua, delegate* unmanaged<nint, int> function, int upvalues);

    [LibraryImport(Library)]
    public static partial void* lua_newuserdata(nint lua, nuint size);

    [LibraryImport(Library)]
    public static partial void lua_createtable(nint lua, int items, int fields);

    [LibraryImport(Library)]
    public static partial void lua_rawget(nint lua, int index);

    [LibraryImport(Library)]
    public static partial void lua_rawset(nint lua, int index);

    [LibraryImport(Library)]
    public static partial void lua_rawseti(nint lua, int index, int key);

    /// <summary>
    /// Pops a key and pushes the next key and value; at the end it returns 0 and pushes nothing, so
    /// the loop must leave the key on top each time.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_next(nint lua, int index);

    [LibraryImport(Library)]
    public static partial int lua_setmetatable(nint lua, int index);

    [LibraryImport(Library)]
    public static partial void lua_remove(nint lua, int index);

    // These never run Lua's collector, so they cannot call back and may skip the runtime's transition.
    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_gettop(nint lua);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_settop(nint lua, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial LuaType lua_type(nint lua, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial double lua_tonumber(nint lua, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_toboolean(nint lua, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void* lua_touserdata(nint lua, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nint lua_topointer(nint lua, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nuint lua_objlen(nint lua, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnil(nint lua);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnumber(nint lua, double value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushboolean(nint lua, int value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawgeti(nint lua, int index, int key);

    /// <summary>The first library beside the game that could not be loaded safely, with the reason.</summary>
    internal static (string File, string Reason)? FindDamaged()
    {
        foreach (var file in FileNames.Select(name => Path.Combine(AppContext.BaseDirectory, name)))
        {
            if (File.Exists(file) && LibraryImage.IsChecked(file))
            {
                try
                {
                    if (LibraryImage.Flaw(file) is { } flaw)
                    {
                        return (file, flaw);
                    }
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    // A file that exists but cannot be read counts as damaged too, since nothing
                    // is known about its content.
                    return (file, exception.Message);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Throws rather than returning zero, because zero would send the runtime on to its own search
    /// and lose the message.
    /// </summary>
    private static nint Locate(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        // Loading a damaged library can kill the process outright.
        if (FindDamaged() is var (damaged, reason))
        {
            throw new DllNotFoundException($"{damaged}: {reason}");
        }

        foreach (var file in FileNames)
        {
            // Each name is tried beside the game and then system-wide before the next name, so a
            // system copy of the first name comes before a local copy of the second.
            if (NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, file), out var handle)
                || NativeLibrary.TryLoad(file, out handle))
            {
                return handle;
            }
        }

        throw new DllNotFoundException($"LuaJIT is missing: install it, or put {FileNames[0]} beside the game.");
    }
}
