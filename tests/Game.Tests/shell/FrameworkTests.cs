/*
 * Tests the parts under the screens: the reply queue, script behaviours and clicks, bundles, two
 * kinds of timer, drag rules, the settings file and messages to the publisher's SDK. Tests that
 * need scripts or the scene's managers call Boot first, and the settings tests place their files
 * before it, since booting reads them. Script tests collect what happened in a Lua global, so that
 * a single comparison covers both the steps and their order.
 */
using Velkaris.Game.Sdk;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Shell;

public sealed class FrameworkTests : BootedShell
{
    [Fact]
    public void Replies_reach_the_scripts_in_order_within_a_frame()
    {
        Boot();
        Lua.DoString("seen = '' function Network.OnSocket(id, body) seen = seen .. id .. body:ReadBuffer() end");
        NetworkManager.AddEvent(7, new ByteBuffer("a"u8.ToArray()));
        // An empty body reads as an empty string, so the second message adds only its id and the
        // result is "7a3".
        NetworkManager.AddEvent(3, new ByteBuffer());

        FrameLoop.Run();

        Assert.Equal("7a3", Lua.GetGlobal("seen"));
    }

    [Fact]
    public void A_script_behaviour_forwards_only_the_steps_that_were_asked_for()
    {
        Boot();
        Lua.DoString("""
            Probe, steps = {}, ""
            for _, step in ipairs({ "Awake", "Start", "Update", "OnDisable", "OnDestroy" }) do
                Probe[step] = function() steps = steps .. step .. " " end
            end
            """);
        // The behaviour finds its script table by the node's name, so the two must match.
        var probe = new Node("Probe").Add<LuaBehaviour>();
        // Asks for OnDestroy only. Update and OnDisable are not asked for, and must stay silent
        // although the frames and the destruction below give occasion for both.
        probe.isOnDestory = true;

        FrameLoop.Run(2);
        Assert.Same(probe.Node, Lua.GetGlobal("Probe.gameObject"));
        probe.Node.DestroyNow();

        Assert.Equal("Awake Start OnDestroy ", Lua.GetGlobal("steps"));
    }

    [Fact]
    public void A_wired_click_keeps_only_the_last_handler_and_remembers_each_click_until_cleared()
    {
        Boot();
        Lua.DoString("clicks = '' function First(o) clicks = clicks .. 'first ' end function Second(o) clicks = clicks .. o.Name .. ' ' end");
        var behaviour = new Node("Panel").Add<LuaBehaviour>();
        var button = new Node("Button");
        behaviour.AddClick(button, Lua.GetFunction("First")!);
        // Takes the place of First on the same button; otherwise "first" would show among the
        // clicks.
        behaviour.AddClick(button, Lua.GetFunction("Second")!);

        for (var i = 0; i < 3; i++)
        {
            EventListener.Get(button).Click!(button);
        }

        Assert.Equal("Button Button Button ", Lua.GetGlobal("clicks"));
        // One entry for each click, not for each wired button.
        Assert.Equal(3, behaviour.buttons.Count);
        behaviour.ClearClick();
        // Clearing empties the entries but keeps their number.
        Assert.Equal([null, null, null], behaviour.buttons);
    }

    [Fact]
    public void A_bundle_gives_the_templates_in_its_file()
    {
        var file = Path.Combine(App.DataFolder, "note.assetbundle");
        File.WriteAllText(file, """<Node><Node name="Note"><Label Text="Hello" /></Node></Node>""");

        var bundle = AssetBundle.LoadFromFile(file);

        Assert.Equal("Hello", Util.LoadAsset(bundle, "Note")!.Clone().Get<Label>()!.Text);
        Assert.Null(Util.LoadAsset(bundle, "Other"));
        Assert.Throws<FileNotFoundException>(() => AssetBundle.LoadFromFile(file + "s"));
    }

    [Fact]
    public void A_stopped_timer_record_resumes_and_a_removed_one_goes()
    {
        var timers = new Node().Add<TimerManager>();
        var info = new TimerInfo("test", new Idle());
        timers.AddTimerEvent(info);

        // Run follows each change. Stopped, the record does not tick; resumed, it ticks once;
        // removed, it does not tick; and resuming it after its removal does not bring it back.
        // That makes one tick in all.
        Action<TimerInfo>[] changes = [timers.StopTimerEvent, timers.ResumeTimerEvent, timers.RemoveTimerEvent, timers.ResumeTimerEvent];
        foreach (var change in changes)
        {
            change(info);
            timers.Run();
        }

        Assert.Equal(1, info.tick);
    }

    [Fact]
    public void A_timer_repeats_until_its_own_action_removes_it()
    {
        var (timers, fired) = (new XTimerManager(), 0);
        void Fire()
        {
            if (++fired == 2)
            {
                // Removes the action while update is still running it, which the manager must
                // withstand.
                timers.remove(Fire);
            }
        }

        timers.add(1, Fire);
        // Must not speed up the timer already added: if this took effect, the action would fire at
        // the first update, after 0.6 seconds.
        timers.add(0, Fire);
        List<int> counts = [];
        for (var step = 0; step < 6; step++)
        {
            Run(0.6f);
            timers.update();
            counts.Add(fired);
        }

        // The updates come at 0.6, 1.2, 1.8 and so on. The action fires at 1.2 and at 2.4, and the
        // second time it removes itself, so the count stays at 2.
        Assert.Equal([0, 1, 1, 2, 2, 2], counts);
    }

    /// <summary>
    /// A drag that goes equally far both ways is allowed by either direction, and the sign does not
    /// matter. PressAndHold refuses movement outright, even straight along one axis.
    /// </summary>
    [Theory]
    [InlineData(DragRestriction.Horizontal, -1, 1, true)]
    [InlineData(DragRestriction.Horizontal, 1, 6, false)]
    [InlineData(DragRestriction.Vertical, 1, 1, true)]
    [InlineData(DragRestriction.PressAndHold, 1, 0, false)]
    public void A_scripted_drag_starts_within_its_restriction(DragRestriction restriction, float x, float y, bool starts) =>
        Assert.Equal(starts, LuaUIDragDropItem.Allows(restriction, new Vector2(x, y)));

    [Fact]
    public void Unreadable_settings_are_set_aside_for_the_defaults()
    {
        File.WriteAllText(Path.Combine(App.DataFolder, "ClientSetting.bin"), "noise");

        Boot();

        Assert.Equal(0.4f, SettingManager.Instance!.SoundVolume);
        // The unreadable file is moved, not deleted, with its content unchanged.
        Assert.Equal("noise", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(App.DataFolder, "damaged")))));
    }

    [Fact]
    public void A_draft_that_a_kill_left_beside_the_settings_is_cleared()
    {
        var file = Path.Combine(App.DataFolder, "ClientSetting.bin");
        File.WriteAllText(file + ".tmp", "half");

        Boot();

        Assert.False(File.Exists(file + ".tmp"));
        // The draft is simply removed; it is not kept as a damaged file.
        Assert.Empty(Directory.GetDirectories(App.DataFolder, "damaged"));
    }

    [Fact]
    public void Queued_messages_leave_one_a_frame_with_their_type_as_act()
    {
        Boot();
        var (bridge, sdk) = (CrossPlatformManager.Instance, new Listener());
        bridge.Sdk = sdk;
        bridge.SendSDKMessage("{ \"type\" : \"21\"}");
        bridge.SendSDKMessage("{ \"other\": 1 }");

        FrameLoop.Run();
        // A message with a type is written anew, without its spaces, and gets the type again as
        // act. Only one of the two messages has left after one frame.
        Assert.Equal(["""{"type":"21","act":"21"}"""], sdk);
        FrameLoop.Run();
        // Without a type the text passes through exactly as it was sent.
        Assert.Equal("{ \"other\": 1 }", sdk[1]);
    }

    /// <summary>
    /// Does nothing, because the test reads the tick count of the record instead.
    /// </summary>
    private sealed class Idle : ITimerBehaviour
    {
        public void TimerUpdate()
        {
        }
    }

    /// <summary>
    /// Is itself the list of what the bridge sent, so a test can compare it directly.
    /// </summary>
    private sealed class Listener : List<string>, IPublisherSdk
    {
        public void GameSendMsgToSdk(string json) => Add(json);

        public void Call(string methodName) => Add(methodName);

        public void CallPhone(string phone) => Add(phone);

        public string GetLanguage() => "en";
    }
}
