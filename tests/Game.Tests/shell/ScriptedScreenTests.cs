using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Shell;

/// <summary>The order in which a scripted screen or window learns of its root.</summary>
public sealed class ScriptedScreenTests : BootedShell
{
    // Opens the rating window through the given call, then records each step that reaches its script, with what that
    // step could see: whether a switch was still under way, and whether the screen's transform had been handed over.
    private const string Probe = """
        steps = ''
        local manager = LuaSceneManager.Instance
        local function seen(step)
            local switching = manager.IsSwitching and ' switching' or ''
            local transform = RatingPanel.transform and ' transform' or ''
            steps = steps .. step .. switching .. transform .. '; '
        end
        OPEN(manager, function(root) seen('callback') end)
        local wake = RatingPanel.Awake
        RatingPanel.Awake = function(root) seen('Awake') wake(root) end
        RatingPanel.Start = function() seen('Start') end
        """;

    public ScriptedScreenTests() => Boot();

    [Theory]
    [InlineData("function(manager, start) manager:ReplaceScene('RatingPanel', start) end")]
    [InlineData("function(manager, start) manager:PushScene('RatingPanel', start) end")]
    [InlineData("function(manager, start) manager:PushUI('RatingPanel', start) end")]
    public void A_screen_wakes_once_it_has_animated_in_and_starts_after_its_start_function(string open)
    {
        Lua.DoString($"OPEN = {open}");
        Settle(() => Lua.DoString(Probe));

        Assert.Equal("Awake; callback; Start transform; ", Lua.GetGlobal("steps"));
        Assert.Single(Screens.WindowsStack[^1].Node.GetAll<LuaBehaviour>());
    }

    [Fact]
    public void A_window_gets_only_its_start_function()
    {
        Lua.DoString("OPEN = function(manager, start) manager:PushWindows('RatingPanel', true, start) end");
        Settle(() => Lua.DoString(Probe));

        Assert.Equal("callback; ", Lua.GetGlobal("steps"));
        Assert.Null(Screens.WindowsStack[^1].Node.Get<LuaBehaviour>());
    }

    [Fact]
    public void Going_back_from_the_scripts_starts_the_screen_below_only_with_what_was_registered_for_it()
    {
        Lua.DoString("asked = nil function CtrlManager.AutoAwake(name) asked = name end");
        Settle(() => Lua.DoString("LuaSceneManager.Instance:PushScene('RatingPanel', nil)"));

        Settle(() => Lua.DoString("LuaSceneManager.Instance:PopScene()"));

        Assert.Equal(["BigMapTest"], Screens.GetSceneStack());
        Assert.Null(Lua.GetGlobal("asked"));
    }
}
