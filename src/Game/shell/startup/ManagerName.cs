/*
 * Holds the strings under which AppFacade files its managers, so adding and fetching must use the
 * same constant; adding under a taken key keeps the first manager.
 */
namespace Velkaris.Game.Shell;

/// <summary>The keys of the framework's managers.</summary>
public static class ManagerName
{
    public const string Lua = "LuaScriptMgr";
    public const string SceneManager = "LuaSceneManager";
    public const string Music = "MusicManager";
    public const string Timer = "TimeManager";
    public const string Network = "NetworkManager";
    public const string Resource = "ResourceManager";
    public const string Thread = "ThreadManager";
    public const string Game = "GameManager";
    public const string Panel = "PanelManager";
}
