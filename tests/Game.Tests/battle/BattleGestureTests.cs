/*
 * Moves a simulated mouse frame by frame and checks which gestures FightEventSystem reports. The
 * constructor subscribes to the press, click and interface drag events and writes them to one
 * list, so tests can compare their order as well as their number. Camera pans, turns and pinches
 * stay out of that list; the tests that need them add up the amounts themselves.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Tests.UI;

namespace Velkaris.Game.Tests.Battle;

public sealed class BattleGestureTests : EmptyScene
{
    private static readonly Vector2 Start = new(300, 200);

    private readonly FightEventSystem _hub;
    private readonly List<string> _events = [];

    public BattleGestureTests()
    {
        _hub = FightEventSystem.Instance;
        _hub.OnPress += point => _events.Add($"press {point.X},{point.Y}");
        _hub.OnClick += point => _events.Add($"click {point.X},{point.Y}");
        _hub.OnDragUIStart += _ => _events.Add("start");
        _hub.OnDragMoveUI += _ => _events.Add("move");
        _hub.OnDragRotateUI += _ => _events.Add("turn");
        _hub.OnDragUIEnd += _ => _events.Add("end");

        // Input counts only once the hub has settled.
        Run(0.3f);
    }

    [Fact]
    public void A_tap_presses_once_and_clicks_once_where_the_finger_was()
    {
        Step(0, true);
        Step(0, false);
        Run(0.1f);

        Assert.Equal(["press 300,200", "click 300,200"], _events);
    }

    [Fact]
    public void An_interface_drag_moves_then_turns_while_a_handle_holds_and_lets_the_handle_go_at_its_end()
    {
        // An area filling the interface root lies under the pointer, so the drag belongs to the
        // interface and not to the camera.
        new Node("Shield", Resources.Load<Node>("prefabs/theme/root")!.Clone()).Add<HitArea>().Node.Add<Widget>().At = "fill";
        FrameLoop.Run();
        Drag(() => _hub.isDragingMove = _hub.isDragingRotate = true);
        // The test only sets these flags; the hub has to clear them when the drag ends.
        Assert.False(_hub.isDragingMove || _hub.isDragingRotate);

        Drag(() => { });

        // The second drag holds no handle, so it has a start and an end but no move or turn.
        // Neither drag ends in a click.
        Assert.Equal(["press 300,200", "start", "move", "turn", "end", "press 300,200", "start", "end"], _events);
    }

    [Theory]
    [InlineData(1, "spread")]
    [InlineData(-1, "close")]
    public void A_wheel_notch_is_a_pinch_of_its_own_after_which_the_left_button_clicks_again(float notches, string way)
    {
        var pinch = 0f;
        _hub.OnPinchCamera += amount => pinch += amount;

        Input.Mouse.TurnWheel(notches);
        // Gives the pinch time to finish, so that the following tap is judged as a gesture of its
        // own.
        Run(1);
        Step(0, true);
        Step(0, false);
        Run(0.1f);

        // The sign of the summed amount gives the way: below zero is a spread, above zero a close.
        Assert.Equal(way, pinch < 0 ? "spread" : pinch > 0 ? "close" : "none");
        Assert.Equal(["press 300,200", "click 300,200"], _events);
    }

    [Fact]
    public void A_right_drag_turns_counter_clockwise_by_its_twist_and_then_ends()
    {
        var (turn, pinch) = (0f, 0f);
        _hub.OnRoateCamera += angle => turn += angle;
        _hub.OnPinchCamera += amount => pinch += amount;

        Input.Mouse.MoveTo(Start);
        Input.Mouse.SetButton(MouseButton.Right, true);
        // This frame sees the button go down at Start, so the 40 pixels that follow count as drag.
        FrameLoop.Run();
        Input.Mouse.MoveTo(Start + new Vector2(40, 0));
        Run(0.2f);
        Input.Mouse.SetButton(MouseButton.Right, false);
        Run(0.2f);
        Step(0, true);
        Step(0, false);
        Run(0.1f);

        // About a quarter of a degree a pixel.
        Assert.Equal(10, turn, 0.5f);
        Assert.Equal(0, pinch, 0.01f);
        // The press and click come from the left tap alone, which also shows that the right drag
        // no longer holds the hub.
        Assert.Equal(["press 300,200", "click 300,200"], _events);
    }

    [Fact]
    public void A_pan_made_in_one_jump_moves_by_all_of_it()
    {
        var panned = Vector2.Zero;
        _hub.OnDragCamera += (x, y) => panned += new Vector2(x, y);

        Step(0, true);
        // One frame covers the whole distance, so the stretch that makes the hub recognise a drag
        // must be part of the pan too.
        Step(200, true);
        Step(200, false);
        Run(0.1f);

        Assert.Equal(new Vector2(200, 0), panned);
    }

    /// <summary>
    /// Runs onStart between the frame that begins the drag and the one that moves on, so handles it
    /// sets act on the last ten pixels only.
    /// </summary>
    private static void Drag(Action onStart)
    {
        Step(0, true);
        Step(20, true);
        onStart();
        Step(30, true);
        Step(30, false);
        Run(0.1f);
    }

    private static void Step(float offset, bool down)
    {
        Input.Mouse.MoveTo(Start + new Vector2(offset, 0));
        Input.Mouse.SetButton(MouseButton.Left, down);
        FrameLoop.Run();
    }
}
