/*
 * Sets up the framework when AppFacade.StartUp executes it. AppFacade takes the command off its
 * table first, so a second StartUp finds nothing to run. The status view goes on the host before
 * the managers, and the game manager has to stay last.
 */
namespace Velkaris.Game.Shell;

/// <summary>Puts the framework's managers on the script host. The last of them starts the scripts.</summary>
public sealed class StartUpCommand : ICommand
{
    public void Execute(Notification message)
    {
        if (!Util.CheckEnvironment())
        {
            return;
        }

        var facade = AppFacade.Instance;
        // GlobalGenerator makes the host before it calls StartUp; a direct call of StartUp gets a
        // new one here.
        var host = Scene.Find(AppConst.LuaHostObjectName) ?? new Node(AppConst.LuaHostObjectName);
        host.Add<AppView>();
        facade.RegisterCommand(Notification.DispatchMessage, new SocketCommand());
        facade.AddManager(ManagerName.Lua, new LuaScriptMgr());
        facade.AddManager<LuaSceneManager>(ManagerName.SceneManager, host);
        facade.AddManager<MusicManager>(ManagerName.Music, host);
        facade.AddManager<TimerManager>(ManagerName.Timer, host);
        facade.AddManager<NetworkManager>(ManagerName.Network, host);
        facade.AddManager<Framework.ResourceManager>(ManagerName.Resource, host);
        facade.AddManager<ThreadManager>(ManagerName.Thread, host);
        facade.AddManager<Framework.GameManager>(ManagerName.Game, host);
    }
}
