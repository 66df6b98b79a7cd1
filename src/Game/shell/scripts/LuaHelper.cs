/*
 * Gives scripts static entry points into the C# side. The manager getters ask AppFacade by type
 * and registered name on each call and keep nothing, so a caller must be ready for null. The other
 * methods wrap a LuaFunction as a delegate, or call it at once with data and log that data.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>The scripts' way to the framework's managers, and makers of callbacks from script functions.</summary>
public static class LuaHelper
{
    /// <summary>One of the program's own classes, by its plain or its full name.</summary>
    public static Type? GetType(string classname) =>
        typeof(LuaHelper).Assembly.GetTypes().FirstOrDefault(type => type.Name == classname || type.FullName == classname);

    public static PanelManager? GetPanelManager() => AppFacade.Instance.GetManager<PanelManager>(ManagerName.Panel);

    public static LuaSceneManager? GetLuaSceneManager() => AppFacade.Instance.GetManager<LuaSceneManager>(ManagerName.SceneManager);

    public static Framework.ResourceManager? GetResManager() =>
        AppFacade.Instance.GetManager<Framework.ResourceManager>(ManagerName.Resource);

    public static NetworkManager? GetNetManager() => AppFacade.Instance.GetManager<NetworkManager>(ManagerName.Network);

    public static MusicManager? GetMusicManager() => AppFacade.Instance.GetManager<MusicManager>(ManagerName.Music);

    /// <summary>
    /// Each call makes a new delegate, so whoever wants to remove a callback later must keep the
    /// one that was added.
    /// </summary>
    public static Action Action(LuaFunction function) => () => function.Call();

    public static Action<Node> VoidDelegate(LuaFunction function) => clicked => function.Call(clicked);

    public static void OnCallLuaFunc(LuaStringBuffer buffer, LuaFunction function)
    {
        // The script runs before the log line, so a call that throws leaves no entry.
        function.Call(buffer);
        Util.LogWarning($"OnCallLuaFunc buffer:>>{buffer} lenght:>>{buffer.buffer.Length}");
    }

    public static void OnJsonCallFunc(string data, LuaFunction function)
    {
        // Logged before the call, so the data is on record even if the script fails. Null data
        // throws here, before the script is reached.
        Util.LogWarning($"OnJsonCallback data:>>{data} lenght:>>{data.Length}");
        function.Call(data);
    }
}
