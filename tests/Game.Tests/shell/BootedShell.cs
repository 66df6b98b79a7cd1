using Velkaris.Game.Shell;
using Velkaris.Game.Tests.UI;

namespace Velkaris.Game.Tests.Shell;

/// <summary>The real boot scene, run up to a plain screen.</summary>
public abstract class BootedShell : EmptyScene
{
    protected static SceneManager Screens => SceneManager.instance;

    protected static Scripting.LuaState Lua => LuaScriptMgr.Current!.State;

    protected static void Boot()
    {
        ResourceManager.ForgetPaths();
        Scene.Load(Launcher.BootScene);

        // The title screen would load the static tables, which other tests of this process have done already.
        Screens.StopAllRoutines();
        Screens.ReadUiTable();
        Settle(() => Screens.ReplaceScene("BigMapTest", false));
    }

    protected static void Settle(Action request)
    {
        request();
        Run(1);
        Assert.False(Screens.IsSwitching);
    }
}
