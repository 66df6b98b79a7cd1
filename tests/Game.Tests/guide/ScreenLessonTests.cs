/*
 * Plays whole tutorial lessons on the booted shell by calling the guide sources' event methods, as
 * the screens would. Enter sets the player's saved place and starts the director there; Widget
 * builds the nodes that a step looks for, so it must run before that step. The tests then read the
 * director's position, the widgets' layers and the registered listeners. A widget on the guild
 * layer is the one being pointed out. The sources and the player model are shared statics, which
 * the constructor resets before booting.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Guide;
using Velkaris.Game.Net;
using Velkaris.Game.Shell;
using Velkaris.Game.Tests.Shell;

namespace Velkaris.Game.Tests.Guide;

/// <summary>The lessons on the menu screens, run by the real director over stand-ins for the scripted screens' widgets.</summary>
public sealed class ScreenLessonTests : BootedShell
{
    private const string LaunchButton = "FightPreparePanel/UI_Game/UI_Start/Btn_Start";
    private const string RepairGrid = "FightPreparePanel/UI_Game/UI_PlayerMsg/UI_Player_Grid";

    public ScreenLessonTests()
    {
        // The sources and the player model outlive a test; the listeners of an earlier one must not hear this one's events.
        ShipyardGuide.SetInstance(null);
        TeammateGuide.SetInstance(null);
        PlayerData.SetInstance(null);
        Boot();
        // The overlay is there only after some frames have run.
        Run(0.2f);
        Assert.NotNull(Director.Overlay);
    }

    private static UserGuildManager Director => UserGuildManager.Instance;

    private static ShipyardGuide Shipyard => ShipyardGuide.Instance;

    private static TeammateGuide Team => TeammateGuide.Instance;

    private static EventDispatcher ShipyardEvents => Shipyard.eventDispatcher;

    [Fact]
    public void The_map_lesson_arms_every_listener_at_once_and_each_acts_only_at_its_own_step()
    {
        var cell = Widget("HomePanelStandalone/UI_Map/1/Scroll View/1/1");
        var launch = Widget(LaunchButton);
        Enter(UserGuildEmun.EnterBattle1);
        Tap();
        Tap();
        // The two dialog clicks have brought the lesson from step 0 to step 3.
        Assert.Equal((UserGuildEmun.EnterBattle1, 3), Director.Position);
        Assert.True(new[] { ShipyardGuide.EVENT_ON_MAP_CELL_CLICK, ShipyardGuide.EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH, ShipyardGuide.EVENT_ON_START_BUTTON_CLICK }
            .All(ShipyardEvents.ContainEventListener));
        Assert.Equal(LayerManager.guildLayer, cell.Layer);

        // Events out of turn, and a click on cell 2 where the lesson wants cell 1, must leave the
        // step alone.
        Shipyard.onStartButtonClick();
        Shipyard.onFightPreparePanelLoadFinish();
        Shipyard.onMapCellClick(1, 2);
        Assert.Equal((UserGuildEmun.EnterBattle1, 3), Director.Position);

        Shipyard.onMapCellClick(1, 1);
        // The right cell drops back to its own layer as the lesson moves on to step 4.
        Assert.Equal((LayerManager.uiLayer, 4), (cell.Layer, Director.Position.Step));
        Assert.Null(cell.Get<Panel>());

        Shipyard.onFightPreparePanelLoadFinish();
        Assert.Equal(LayerManager.guildLayer, launch.Layer);
        Shipyard.onStartButtonClick();

        Assert.Equal((UserGuildEmun.Level2, 0), Director.Position);
        // The end of a block is also written to the player, so the saved place and the live one
        // agree here.
        Assert.Equal((UserGuildEmun.Level2, 0), (PlayerData.Instance.guideBlock, PlayerData.Instance.guideIndex));
        Assert.Equal(LayerManager.uiLayer, launch.Layer);
        // A listener left behind would still hear the clicks of later lessons.
        Assert.Empty(ShipyardEvents.TheRouter);
        Assert.False(Director.Overlay!.Node.Active);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_repair_lesson_watches_the_cells_for_a_rebuild_only_with_two_ships_docked(int docked, bool watches)
    {
        RunRepairToTheCell(docked);
        Assert.Equal(watches, ShipyardEvents.ContainEventListener(ShipyardGuide.EVENT_REFRESH_REPAIR_BUTTON));

        // The refresh lifts the rebuilt cell once, where the hand already points, and then stops listening.
        var rebuilt = Widget($"{RepairGrid}/Rebuilt");
        // Hiding the old cell leaves the rebuilt one as the first shown, which is where the hand
        // points.
        Widget(RepairGrid).Children[0].Active = false;
        // With one or three ships docked nothing listens, so the call leaves the new cell on the
        // interface layer.
        Shipyard.OnRefreshButton();
        Assert.Equal(watches ? LayerManager.guildLayer : LayerManager.uiLayer, rebuilt.Layer);
        Assert.False(ShipyardEvents.ContainEventListener(ShipyardGuide.EVENT_REFRESH_REPAIR_BUTTON));
        Assert.Equal((UserGuildEmun.Repair, 6), Director.Position);
    }

    [Fact]
    public void An_unbroken_repair_lesson_answers_one_start_click_once_and_logs_nothing()
    {
        // Made before the lesson starts, so that the step which lifts it on panel load can find
        // it.
        var confirm = Widget("SpeedUpRepairAllPanel/UI_Khorium/Btn_Yes");
        RunRepairToTheCell(docked: 1);
        Team.onSpeedUpClick();
        Team.onSpeedUpPanelLoadFinish();
        Assert.Equal(LayerManager.guildLayer, confirm.Layer);
        Team.onSubmitButtonClick();

        Assert.Equal(LayerManager.uiLayer, confirm.Layer);
        // The saved place stays at step 9 while the lesson runs on to 11, so a player who leaves
        // now has step 9 on record.
        Assert.Equal((UserGuildEmun.Repair, 9), (PlayerData.Instance.guideBlock, PlayerData.Instance.guideIndex));
        Assert.Equal((UserGuildEmun.Repair, 11), Director.Position);
        // Several steps may want the start click; a handler registered twice would answer one
        // click twice.
        Assert.Single(ShipyardEvents.TheRouter[ShipyardGuide.EVENT_ON_START_BUTTON_CLICK].GetInvocationList());

        Shipyard.onStartButtonClick();
        Assert.Equal((UserGuildEmun.Level5, 0), Director.Position);
    }

    [Fact]
    public void With_the_docks_emptied_the_repair_lesson_goes_to_the_launch_and_a_later_lesson_does_not_hear_it()
    {
        var launch = Widget(LaunchButton);
        RunRepairToTheCell(docked: 1);
        // With no ship left to hurry, the speed-up click jumps from step 6 straight to the launch
        // at step 11.
        PlayerData.Instance.repairQueue.Clear();
        Team.onSpeedUpClick();
        Assert.Equal((UserGuildEmun.Repair, 11), Director.Position);
        Assert.Equal(LayerManager.guildLayer, launch.Layer);
        Shipyard.onStartButtonClick();

        // The speed-up listener of a skipped step stays, but a click in the tactical lesson's preparation moves nothing.
        Enter(UserGuildEmun.Shipyard2, step: 12);
        Team.onSpeedUpClick();
        Assert.Equal((UserGuildEmun.Shipyard2, 12), Director.Position);
    }

    /// <summary>A stand-in for a scripted screen's widget, with its parents.</summary>
    private static Node Widget(string path)
    {
        // Paths start beside the director's node. Existing nodes are reused, so asking twice for
        // one path gives the same node, and the calls can serve as lookups.
        var node = Director.Node.Parent!;
        foreach (var name in path.Split('/'))
        {
            node = node.Find(name) ?? new Node(name, node) { Layer = LayerManager.uiLayer };
        }

        return node;
    }

    /// <summary>
    /// The saved place must be set first, because preparing and playing start from it.
    /// </summary>
    private static void Enter(UserGuildEmun block, int step = 0)
    {
        (PlayerData.Instance.guideBlock, PlayerData.Instance.guideIndex) = (block, step);
        Director.PrepearUserGuild(true);
        Director.PlayUserGuild();
    }

    /// <summary>A click on the dialog once its text has been typed.</summary>
    private static void Tap()
    {
        Director.Overlay!.OnTypeFinish();
        Director.Overlay.OnClick();
    }

    /// <summary>
    /// Plays the repair lesson up to step 6, where the first repair cell is lifted. The docked
    /// ships get the ids 1 to docked, so 3 gives 1, 2 and 3.
    /// </summary>
    private static void RunRepairToTheCell(int docked)
    {
        Widget("HomePanelStandalone/UI_Map/1/Scroll View/1/4");
        Widget(LaunchButton);
        Widget($"{RepairGrid}/1");
        PlayerData.Instance.repairQueue.AddRange(Enumerable.Range(1, docked).Select(id => (long)id));
        Enter(UserGuildEmun.Repair);
        Shipyard.onHomePanelStandaloneLoadFinish();
        Shipyard.onMapCellClick(1, 4);
        Shipyard.onFightPreparePanelLoadFinish();
        Tap();
        Tap();
        Assert.Equal((UserGuildEmun.Repair, 6), Director.Position);
        Assert.Equal(LayerManager.guildLayer, Widget($"{RepairGrid}/1").Layer);
    }
}
