namespace Velkaris.Game.Shell;

/// <summary>Starts the framework and the scripts from the first scene.</summary>
public sealed class GlobalGenerator : Behaviour
{
    /// <summary>Creates the script host and starts the framework on it. Answers false when it was there already.</summary>
    public static bool InitGameMangager()
    {
        if (Scene.Find(AppConst.LuaHostObjectName) is not null)
        {
            return false;
        }

        new Node(AppConst.LuaHostObjectName).MakePersistent();
        AppFacade.Instance.StartUp();
        return true;
    }

    protected override void OnCreate() => InitGameMangager();
}
