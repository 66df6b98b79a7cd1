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

    private static string ScriptFolder => DataPath + "lua/";

    /// <summary>The file of a script, from its dotted module name.</summary>
    public static string LuaPath(string name)
    {
        if (luaPaths.Count == 0)
        {
            AddLuaPath(ScriptFolder);
            AddLuaPath(ScriptFolder + "3rd/pblua/");
        }

        return SearchLuaPath(LuaFileName(name));
    }

    /// <summary>
    /// Where the game's own script of that module name belongs. The search answers the last folder it tried for a script
    /// that none has, which is not where the game's scripts are.
    /// </summary>
    public static string MissingLuaPath(string name) => ScriptFolder + LuaFileName(name);

    private static string LuaFileName(string name) =>
        (name.EndsWith(ScriptExtension, StringComparison.OrdinalIgnoreCase) ? name[..^ScriptExtension.Length] : name).Replace('.', '/') + ".txt";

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
