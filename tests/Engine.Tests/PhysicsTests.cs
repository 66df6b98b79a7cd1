/*
 * Drives Physics with small scenes: ray and sphere queries are checked by the nodes they return,
 * trigger calls by the text they leave in Calls. Box builds a node with a volume and a Toucher;
 * Step runs a frame and compares what the touchers wrote since the last check. Queries answer at
 * once, without a frame, while enters and exits are awaited from Step, so a trigger test first
 * takes a Step to settle its starting state and then makes its change.
 */
namespace Velkaris.Engine.Tests;

public sealed class PhysicsTests : World
{
    public PhysicsTests()
    {
        App.TargetFrameRate = 50;
        Physics.SweptLayers = Layers.Mask("shot");
        Physics.SetTriggerMask(Layers.Named("shot"), ~Layers.Mask("ghost"));
    }

    [Fact]
    public void Queries_see_this_frames_poses_nearest_first_and_skip_the_inactive_and_the_masked()
    {
        var (far, near, hidden) = (Box("far", 20), Box("near", 99), Box("hidden", 5));
        Box("masked", 6, "ghost");
        hidden.Active = false;

        // Turned a quarter, its long side lies along the ray.
        (near.Position, near.EulerAngles, near.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(1, 1, 8));
        // Near's half length of 4 now lies along x, so the ray meets it at 10 - 4 = 6, and far at
        // 20 - 0.5 = 19.5. Hidden at 5 and masked at 6 would come first if inactivity or the mask
        // were ignored.
        var hits = Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.Right), mask: Layers.Mask("Default"));
        Assert.Equal([(near, 6), (far, 19.5f)], hits.Select(hit => (hit.Node, MathF.Round(hit.Distance, 2))));
        // The sphere reaches back to 18 - 4.1 = 13.9, just past near's end at 14.
        Assert.Equal([far, near], Physics.OverlapSphere(new(18, 0, 0), 4.1f).Select(volume => volume.Node));
        // Reaches only to z = 1, while the turned box ends at 0.5; unturned, it would extend to z
        // = 4 and be hit.
        Assert.Empty(Physics.OverlapSphere(new(10, 0, 3), 2));
    }

    [Fact]
    public void Triggers_need_a_body_reach_both_sides_and_exit_on_deactivation()
    {
        var carrier = new Node();
        var a = Box("a", 0);
        a.Parent = carrier;
        Box("b", 0.5f);
        Step("");
        // The boxes overlap from the start, but it takes this body, on the parent of one of them,
        // to make them meet.
        carrier.Add<Body>();
        Step("b+a a+b");
        Step("");
        a.Active = false;
        // Only the volume that is still active is told of the exit.
        Step("b-a");
    }

    [Fact]
    public void A_volume_that_grows_into_another_enters_it()
    {
        var wave = new Node("wave");
        wave.Add<SphereVolume>();
        wave.Add<Toucher>();
        Box("ship", 3000).Add<Body>();
        Step("");
        wave.LocalScale = new(6000);
        // The ship's near face lies at 2999.5, and neither node moved, so the new scale alone must
        // bring about the meeting.
        Step("wave+ship ship+wave");
    }

    [Fact]
    public void A_fast_shot_enters_all_that_it_passed_in_order_but_not_from_where_it_was_pooled()
    {
        foreach (var target in new[] { Box("third", 300), Box("first", 100), Box("ghost", 150, "ghost"), Box("second", 200) })
        {
            target.Add<Body>();
            // Keeps the targets' own calls out, so that only what the shot is told is compared.
            target.Get<Toucher>()!.Enabled = false;
        }

        var shot = Box("s", 0, "shot");
        Step("");
        shot.Position = new(400, 0, 0);
        // At 400 the shot overlaps none of them, so these enters can come only from the path
        // between the two steps; the next step then exits all three.
        Step("s+first s+second s+third");
        Step("s-first s-second s-third");

        shot.Active = false;
        shot.Position = Vector3.Zero;
        // Switching off and on breaks the path: a sweep from 400 back to 0 would enter all three
        // again.
        shot.Active = true;
        Step("");
    }

    [Fact]
    public void A_volume_moved_and_then_given_a_layer_that_raises_triggers_meets_in_that_same_step()
    {
        var ghost = Layers.Named("ghost");
        Physics.SetTriggerMask(ghost, 0);
        try
        {
            Box("target", 50).Add<Body>();
            var shot = Box("s", 0, "ghost");
            Step("");

            // Queued for its move first, and only then for its layer.
            shot.Position = new(50, 0, 0);
            shot.Layer = Layers.Named("Default");
            Step("target+s s+target");
        }
        finally
        {
            // Put back even if a check fails, as the mask is set on Physics and not on this test's
            // nodes.
            Physics.SetTriggerMask(ghost, Layers.All);
        }
    }

    [Fact]
    public void An_object_whose_first_volume_is_removed_still_moves_its_second()
    {
        var ship = Box("ship", 0);
        var hull = ship.Add<SphereVolume>();
        ship.Get<BoxVolume>()!.DestroyNow();
        ship.Position = new(300, 0, 0);
        Assert.Equal([hull], Physics.OverlapSphere(new(300, 0, 0), 1));
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 1));
    }

    [Fact]
    public void Volumes_follow_every_move_of_their_objects_also_when_nothing_else_reads_the_pose()
    {
        var (drone, carrier, turret) = (Box("drone", 0), new Node("carrier"), Box("turret", 0));
        turret.SetParent(carrier, keepWorldPose: false);
        turret.LocalPosition = new(0, 0, 50);
        foreach (var x in new[] { 100f, 200f, 300f })
        {
            // The second move comes while the pose is still stale from the first.
            (drone.Position, carrier.Position) = (new(x - 50, 0, 0), new(x - 50, 0, 0));
            (drone.Position, carrier.Position) = (new(x, 0, 0), new(x, 0, 0));
            Assert.Equal([drone], Physics.OverlapSphere(new(x, 0, 0), 1).Select(volume => volume.Node));
            Assert.Equal([turret], Physics.OverlapSphere(new(x, 0, 50), 1).Select(volume => volume.Node));
        }
    }

    /// <summary>
    /// Corner spans 255.3 to 256.3 on x and z. Seen from the origin, the nearest points of the six
    /// lie at 0, 299.5 twice, about 361, 499.5 and 599.5, all within 600. At 5000, 5000 the floor
    /// is below the sphere but 499.5 away, so nothing is found.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, "origin")]
    [InlineData(-300, 0, 0.6f, "west")]
    [InlineData(256, 256, 1, "corner")] // it lies across four cells
    [InlineData(900, 600, 1, "long")]
    [InlineData(5000, 5000, 10, "")]
    [InlineData(0, 0, 600, "origin east west corner floor long")] // a tie goes to the older volume
    [InlineData(0, 0, 1e6f, "origin east west corner floor long")]
    public void Sphere_queries_find_the_volumes_that_they_reach_wherever_those_lie(float x, float z, float radius, string expected)
    {
        Box("origin", 0);
        Box("east", 300);
        Box("west", -300);
        Box("corner", 0).Position = new(255.8f, 0, 255.8f);
        var (floor, along) = (Box("floor", 0), Box("long", 0));
        (floor.Position, floor.LocalScale) = (new(0, -500, 0), new(30000, 1, 30000));
        (along.Position, along.LocalScale) = (new(0, 0, 600), new(2000, 1, 1));

        var found = Physics.OverlapSphere(new(x, 0, z), radius, Layers.Mask("Default"));
        Assert.Equal(expected, string.Join(' ', found.Select(volume => volume.Node.Name)));
    }

    [Theory]
    [InlineData("untouched", "ship", "")]
    [InlineData("moved", "", "ship")]
    [InlineData("grown", "ship", "ship")]
    [InlineData("switched off", "", "")]
    [InlineData("destroyed", "", "")]
    [InlineData("put on another layer", "", "")]
    public void A_query_sees_a_volume_as_it_is_since_the_last_query_of_the_same_frame(string change, string atOld, string atNew)
    {
        for (var i = 0; i < 100; i++)
        {
            Box($"filler{i}", i * 40).Position = new(i * 40, 0, 3000);
        }

        var ship = Box("ship", 0);
        var there = new Vector3(700, 0, -700);
        // This query fixes the state from which the change is made; no frame runs between it and
        // the last two.
        Assert.Single(Physics.OverlapSphere(Vector3.Zero, 1, Layers.Mask("Default")));

        switch (change)
        {
            case "moved":
                ship.Position = there;
                break;
            case "grown":
                // Reaches 750 to each side, so it covers both the origin and the point 700 away on
                // x and z.
                ship.LocalScale = new(1500, 1, 1500);
                break;
            case "switched off":
                ship.Active = false;
                break;
            case "destroyed":
                ship.DestroyNow();
                break;
            case "put on another layer":
                ship.Layer = Layers.Named("ghost");
                break;
        }

        Assert.Equal(atOld, string.Join(' ', Physics.OverlapSphere(Vector3.Zero, 1, Layers.Mask("Default")).Select(volume => volume.Node.Name)));
        Assert.Equal(atNew, string.Join(' ', Physics.OverlapSphere(there, 1, Layers.Mask("Default")).Select(volume => volume.Node.Name)));
    }

    private static Node Box(string name, float x, string layer = "Default")
    {
        var node = new Node(name) { Position = new(x, 0, 0), Layer = Layers.Named(layer) };
        node.Add<BoxVolume>();
        node.Add<Toucher>();
        return node;
    }

    private static void Step(string expected)
    {
        // A touch longer than the fixed delta, so that rounding can't leave the frame short of a
        // fixed step.
        FrameLoop.Step(Time.FixedDelta * 1.001);
        AssertCalls(expected);
    }

    private sealed class Toucher : Behaviour
    {
        protected override void OnTriggerEnter(Volume other) => Calls.Add($"{Node.Name}+{other.Node.Name}");

        protected override void OnTriggerExit(Volume other) => Calls.Add($"{Node.Name}-{other.Node.Name}");
    }
}
