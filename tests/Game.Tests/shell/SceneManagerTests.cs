/*
 * Checks how SceneManager keeps its two lists in step: the stack of screen names, and the stack of
 * roots that stand in the scene. Every test starts from a booted shell with BigMapTest as the only
 * screen, and makes its switches through Settle, which runs the frames and checks that the switch
 * has ended.
 */
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Shell;

public sealed class SceneManagerTests : BootedShell
{
    public SceneManagerTests() => Boot();

    private static IEnumerable<string> Roots => Screens.WindowsStack.Select(root => root.Node.Name);

    [Fact]
    public void Going_back_builds_the_screen_below_afresh_and_drops_its_windows()
    {
        var first = Screens.WindowsStack[0];
        Settle(() => Screens.PushScene("ui1004p_Shipyard", true));
        // The blank after the name is deliberate input: the root must come out without it.
        Settle(() => Screens.PushWindows("ui1025p_ShipInformation ", false, true));
        Assert.Equal(["ui1004p_Shipyard", "ui1025p_ShipInformation"], Roots);
        Assert.False(Screens.WindowsStack[0].Node.Active);

        Settle(Screens.PopScene);

        Assert.Equal(["BigMapTest"], Screens.GetSceneStack());
        Assert.Equal(["BigMapTest"], Roots);
        // The name is back, but on a new root; the old one has been destroyed.
        Assert.True(first.IsGone);
    }

    [Fact]
    public void A_screen_that_stands_open_as_a_window_becomes_the_screen_as_it_is()
    {
        Settle(() => Screens.PushWindows("ui1025p_ShipInformation", false, false));
        var window = Screens.WindowsStack[^1];
        // A child added by hand would be lost if the window were built again, so finding it alive
        // shows that the same root was reused.
        var mark = new Node("Mark", window.Node);
        Node? created = null;
        Screens.callBack = root => created = root;

        Settle(() => Screens.PushScene("ui1025p_ShipInformation", true));

        Assert.Equal(["BigMapTest", "ui1025p_ShipInformation"], Screens.GetSceneStack());
        // The earlier screen keeps its place among the names, but its root has left the stack.
        Assert.Same(window, Assert.Single(Screens.WindowsStack));
        Assert.Same(window.Node, created);
        Assert.True(mark.IsAlive() && window.Node.ActiveInTree);
    }

    [Fact]
    public void The_created_callback_runs_once()
    {
        List<string> created = [];
        Screens.callBack = root => created.Add(root.Name);

        Settle(() => Screens.PushScene("ui1004p_Shipyard", false));
        // The callback was used up by the screen before, so this window must not reach it.
        Settle(() => Screens.PushWindows("ui1025p_ShipInformation", true, false));

        Assert.Equal(["ui1004p_Shipyard"], created);
    }

    /// <summary>
    /// Two ways to fail: a screen name that does not exist, and a screen whose map does not exist.
    /// Each complaint must name what was missing.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "Nowhere")]
    [InlineData("ui1007p_Fight", "NoSuchMap")]
    public void A_screen_that_cannot_be_built_changes_nothing(string name, string complaint)
    {
        Game.Battle.GlobleData.MapName = "NoSuchMap";
        // Neither callback may run, and both must be dropped, or they would fire for the next
        // screen that opens.
        Screens.callBack = Screens.windowsCallBack = _ => Assert.Fail();

        Settle(() => Screens.ReplaceScene(name, true));

        Assert.Contains(complaint, Assert.Single(Errors));
        // Joining both lists and removing repeats leaves one name only if neither holds another
        // screen.
        Assert.Equal(["BigMapTest"], Screens.GetSceneStack().Concat(Roots).Distinct());
        Assert.Null(Screens.callBack ?? Screens.windowsCallBack);
        Errors.Clear();
    }

    [Fact]
    public void Loading_the_first_scene_again_leaves_one_boot_tree()
    {
        var (screens, loading) = (Screens, LoadingController.instance);

        Settle(() => Scene.Load(Launcher.BootScene));

        // The second load brings its own managers; the first ones must stay and the newcomers must
        // go.
        Assert.Same(screens, Assert.Single(Scene.FindAll<SceneManager>()));
        Assert.Same(loading, LoadingController.instance);
        Assert.Single(Scene.Roots, root => root.Name == AppConst.LuaHostObjectName);
    }
}
