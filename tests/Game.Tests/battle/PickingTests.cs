/*
 * Checks camp hostility, picking ships through the screen, dragging, and limiting points to the
 * battle area. The constructor aims a main camera at the origin, so the screen point Middle looks
 * at whatever stands there. Tests place ships on that line or move the mouse from it.
 */
using Velkaris.Game.Battle;

namespace Velkaris.Game.Tests.Battle;

public sealed class PickingTests : ProvingGround
{
    private static readonly Vector3 Middle = new(640, 360, 0);

    public PickingTests()
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag, Position = new(0, 300, -300) };
        camera.LookAt(Vector3.Zero);
        camera.Add<Camera>();
    }

    [Theory]
    [InlineData(TagUtility.Player, TagUtility.Enemy, true)]
    [InlineData(TagUtility.Neutral, TagUtility.Enemy, true)]
    [InlineData(TagUtility.Player, TagUtility.Neutral, false)]
    [InlineData(TagUtility.Enemy, TagUtility.Enemy, false)]
    [InlineData(TagUtility.Neutral, "Pirate", true)]
    public void Hostility_goes_both_ways(string one, string other, bool hostile)
    {
        var (a, b) = (new Node { Tag = one }, new Node { Tag = other });

        Assert.Equal((hostile, hostile), (a.IsEnemy(b), b.IsEnemy(a)));
    }

    [Fact]
    public void A_pick_finds_the_ship_of_its_camp_behind_another_and_through_its_highlight()
    {
        // The enemy at (0, 50, -50) lies on the straight line from the camera at (0, 300, -300) to
        // our ship, so it hides ours. The shell's radius of 30 also puts it in front of our hull
        // on that line.
        var (ours, theirs) = (Ship(), Ship(TagUtility.Enemy, new(0, 50, -50)));
        var shell = new Node("Shell", ours.Node) { Tag = TagUtility.Player, Layer = LayerManager.hightlightLayer };
        shell.Add<SphereVolume>().Radius = 30;

        Assert.Equal((ours, theirs, null),
            (Selection.PickPlayerShipCore(Middle), Selection.PickEnemyShipCore(Middle), Selection.PickNeutralShipCore(Middle)));
    }

    [Fact]
    public void A_drag_from_our_ship_reports_where_the_cursor_is_with_no_lag()
    {
        Ship();
        var hub = FightEventSystem.Instance;
        List<Vector3> points = [];
        hub.OnDragSpaceship += points.Add;
        hub.OnDragSpaceshipEnd += points.Add;
        Run(0.3f);

        var cursor = new Vector2(Middle.X, Middle.Y);
        // The cursor must rest on the ship before the button goes down, or no drag of it begins.
        Input.Mouse.MoveTo(cursor);
        Input.Mouse.SetButton(MouseButton.Left, true);
        for (var step = 0; step < 10; step++)
        {
            cursor.X += 15;
            Input.Mouse.MoveTo(cursor);
            FrameLoop.Run();
        }

        Input.Mouse.SetButton(MouseButton.Left, false);
        Run(0.1f);

        // Ten steps of 15 end at x = 790, and a smoothed position would still trail behind that.
        Assert.Equal(new Vector3(cursor, 0), points[^1]);
        Assert.Equal(points[^1], hub.ToOriginal(points[^1]));
    }

    [Fact]
    public void A_point_beyond_the_battle_area_lands_on_its_edge()
    {
        // The range is a full size centred on the origin, so the furthest corner is at half of it:
        // (100, 0, 50).
        Record.warRange = new(200, 0, 100);

        Assert.Equal(new Vector3(100, 0, 50), Selection.PickGameRangePoint(new(1279, 700, 0)));
    }
}
