using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>The game's Lua state.</summary>
public sealed class LuaScriptMgr(LuaState state)
{
    public static LuaScriptMgr? Current { get; set; }

    public object?[]? CallLuaFunction(string name, params object?[] arguments) => state.Call(name, arguments);

    public void LuaGC() => state.CollectGarbage();
}
