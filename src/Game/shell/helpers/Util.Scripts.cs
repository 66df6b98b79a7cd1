namespace Velkaris.Game.Shell;

public sealed partial class Util
{
    private const string ScriptExtension = ".lua";

    private static readonly List<string> luaPaths = [];

    /// <summary>Calls a script function. Gives null until the scripts have started.</summary>
    public static object?[]? CallMethod(string module, string function, params object?[] arguments) =>
        LuaScriptMgr.Current?.State.Call($"{module}.{function}", arguments);

    public static void ClearMemory()
    {
        GC.Collect();
        LuaScriptMgr.Current?.State.CollectGarbage();
    }

    /// <summary>The file of a script, from its dotted module name.</summary>
    public static string LuaPath(string name)
    {
        if (name.EndsWith(ScriptExtension, StringComparison.OrdinalIgnoreCase))
        {
            name = name[..^ScriptExtension.Length];
        }

        if (luaPaths.Count == 0)
        {
            AddLuaPath(DataPath + "lua/");
            AddLuaPath(DataPath + "lua/3rd/pblua/");
        }

        return SearchLuaPath(name.Replace('.', '/') + ".txt");
    }

    /// <summary>The first search folder's path that exists, or else the last one tried.</summary>
    public static string SearchLuaPath(string fileName)
    {
        var path = fileName;
        foreach (var folder in luaPaths)
        {
            path = folder + fileName;
            Log(path);
            if (File.Exists(path))
            {
                break;
            }
        }

        return path;
    }

    public static void AddLuaPath(string path)
    {
        var folder = path.EndsWith('/') ? path : path + "/";
        if (!luaPaths.Contains(folder))
        {
            luaPaths.Add(folder);
        }
    }

    public static void RemoveLuaPath(string path) => luaPaths.Remove(path);
}
