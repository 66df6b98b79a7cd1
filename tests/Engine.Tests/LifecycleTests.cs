/*
 * Pins the order in which nodes and components are created, enabled, started, updated and
 * destroyed, and how nodes keep their place among the roots and in space. Probes log each
 * lifecycle call under their node's name, FrameLoop.Run advances the frames, and AssertCalls
 * compares the log with the calls expected since the last check or clearing. A test that is
 * concerned only with later frames therefore runs one frame and clears Calls first, to leave out
 * creation and start. Tests that provoke an error collect it with TakeErrors.
 */
namespace Velkaris.Engine.Tests;

public sealed class LifecycleTests : World
{
    [Fact]
    public void Steps_come_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var probe = new Node("a").Add<Probe>();
        AssertCalls("a.create a.enable");
        probe.Updating = () => probe.Node.Destroy();
        // The node is destroyed during its own update, yet its late update still comes in that
        // frame. The second frame shows that nothing is called afterwards.
        FrameLoop.Run(2);
        AssertCalls("a.start a.update a.late a.disable a.destroy");
    }

    [Fact]
    public void Creation_waits_for_the_first_activation_and_start_comes_once()
    {
        var parent = new Node("p") { Active = false };
        new Node("a", parent).Add<Probe>();
        FrameLoop.Run();
        AssertCalls("");
        // The first round brings create, enable and start; the second only enables again. The last
        // disable is logged with no frame after it, so switching a parent off takes effect at
        // once.
        for (var i = 0; i < 2; i++)
        {
            parent.Active = true;
            FrameLoop.Run();
            parent.Active = false;
        }

        AssertCalls("a.create a.enable a.start a.update a.late a.disable a.enable a.update a.late a.disable");
    }

    [Fact]
    public void Inactive_is_alive_but_destroyed_is_gone_through_every_reference()
    {
        var root = new Node("root");
        var child = new Node("a child", root) { Active = false };
        object component = child.Add<Probe>();
        Assert.True(component.IsAlive());
        // A search of the scene passes over inactive nodes, while a search from a node finds them.
        Assert.Null(Scene.Find("a child"));
        Assert.Same(child, root.Find("a child"));

        // The delay must outlast two frames and end by the third, so these frame counts depend on
        // how much time a frame adds.
        root.Destroy(delay: 0.25f);
        FrameLoop.Run(2);
        Assert.True(child.IsAlive());
        FrameLoop.Run();
        Assert.False(child.IsAlive() || component.IsAlive());
        // The probe was never active and so never created, which is why its destruction calls
        // nothing.
        AssertCalls("");
    }

    [Fact]
    public void One_update_can_neither_stop_nor_wrongly_run_another()
    {
        var (a, b, c) = (new Node("a").Add<Probe>(), new Node("b").Add<Probe>(), new Node("c").Add<Probe>());
        FrameLoop.Run();
        Calls.Clear();
        a.Updating = () => throw new InvalidOperationException("boom");
        // c is switched off before its turn and must miss both update and late update. d joins in
        // the middle of the walk: it is created, enabled and started in this frame and gets its
        // late update, but no update yet.
        b.Updating = () =>
        {
            c.Enabled = false;
            new Node("d").Add<Probe>();
        };
        FrameLoop.Run();
        AssertCalls("a.update b.update c.disable d.create d.enable d.start a.late b.late d.late");
        // The exception ends up in the error log instead of leaving Run, and a still gets its late
        // update.
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Updates_keep_the_order_of_joining_after_most_have_left_and_the_lists_closed_up()
    {
        var probes = Enumerable.Range(0, 8).Select(i => new Node($"{i}").Add<Probe>()).ToArray();
        FrameLoop.Run();
        foreach (var i in (int[])[0, 1, 2, 4, 5, 7])
        {
            probes[i].Enabled = false;
        }

        // Six of eight gone: the next walk closes the gaps, moving 3 and 6 to the front of each list.
        FrameLoop.Run();
        Calls.Clear();
        // Probe 3 has moved from the fourth place to the first, so removing it by its old place
        // would miss it. Probe 1 joins again at the end, behind 6, and is not started a second
        // time.
        probes[3].Enabled = false;
        probes[1].Enabled = true;
        FrameLoop.Run();
        AssertCalls("3.disable 1.enable 6.update 1.update 6.late 1.late");
    }

    [Fact]
    public void A_scene_wakes_in_document_order_and_spares_what_is_persistent()
    {
        // The nested y tests that a child wakes after its parent but before the parent's next
        // sibling. The file is named Next and loaded as "next", so the lookup must ignore case.
        WriteContent("scenes/Next.xml", """<Scene><Node name="x"><Probe/><Node name="y"><Probe/></Node></Node><Node name="z"><Probe/></Node></Scene>""");
        // Persistence is asked for on a child, and its root must survive with it: "keeper" is
        // still among the roots at the end.
        var kept = new Node("kept", new Node("keeper"));
        kept.MakePersistent();
        new Node("old").Add<Probe>();
        Calls.Clear();

        Assert.True(Scene.Load("next"));
        AssertCalls("old.disable old.destroy x.create x.enable y.create y.enable z.create z.enable");
        // A scene that is not found logs one error and leaves the present roots standing.
        Assert.False(Scene.Load("nowhere"));
        Assert.Single(TakeErrors());
        Assert.Equal(["keeper", "x", "z"], Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Roots_are_listed_oldest_first_and_one_that_becomes_a_root_again_comes_last()
    {
        var nodes = Enumerable.Range(0, 6).Select(i => new Node($"{i}")).ToArray();
        foreach (var i in (int[])[1, 2, 3])
        {
            nodes[i].DestroyNow();
        }

        // Of 0, 4 and 5, the nodes left alive, 0 stops being a root here. When it is freed again
        // it counts as newer than 4 and 5, but older than 6, which is made after it.
        nodes[0].Parent = nodes[5];
        Assert.Equal(["4", "5"], Scene.Roots.Select(root => root.Name));
        nodes[0].Parent = null;
        _ = new Node("6");
        Assert.Equal(["4", "5", "0", "6"], Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var parent = new Node { Position = new(10, 0, 0), EulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var (kept, moved) = (new Node { Position = new(12, 0, 0) }, new Node { Position = new(0, 0, 1) });
        // The offset of (2, 0, 0) from the parent becomes (0, 0, 2) without the yaw of 90 and (0,
        // 0, 1) without the scale of 2. The moved node keeps its local (0, 0, 1) instead, and the
        // same steps in reverse take it to (12, 0, 0).
        kept.SetParent(parent);
        moved.SetParent(parent, keepWorldPose: false);
        AssertNear(new(0, 0, 1), kept.LocalPosition);
        AssertNear(Vector3.One, kept.WorldScale);
        AssertNear(Vector3.Forward, kept.Forward);
        AssertNear(new(12, 0, 0), moved.Position);
        parent.Position = Vector3.Zero;
        AssertNear(new(2, 0, 0), moved.Position);
    }

    [Fact]
    public void A_moved_object_carries_every_descendant_also_beside_one_whose_pose_was_just_read()
    {
        var ship = new Node("ship");
        var (bow, stern) = (new Node("bow", ship) { LocalPosition = new(0, 0, 10) }, new Node("stern", ship) { LocalPosition = new(0, 0, -10) });
        var (gun, flame) = (new Node("gun", bow) { LocalPosition = new(1, 0, 0) }, new Node("flame", stern) { LocalPosition = new(0, 1, 0) });
        AssertNear(new(1, 0, 10), gun.Position);

        // The gun's chain is fresh now and the stern's is still stale; a move must reach both.
        ship.Position = new(100, 0, 0);
        AssertNear(new(101, 0, 10), gun.Position);
        AssertNear(new(100, 1, -10), flame.Position);
        AssertNear(new(100, 0, -10), stern.Position);
        // The yaw takes z to x and x to -z, so the gun's offset (1, 0, 10) becomes (10, 0, -1) and
        // the flame's (0, 1, -10) becomes (-10, 1, 0), both added to the ship's 100.
        ship.EulerAngles = new(0, 90, 0);
        AssertNear(new(110, 0, -1), gun.Position);
        AssertNear(new(90, 1, 0), flame.Position);
    }
}
