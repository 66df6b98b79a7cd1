/*
 * Flies ships in a simulated battle and checks where they end up, from drawn routes and combat
 * patterns to overlap, warp, lock and route ribbons. Typically a test gives an order through the
 * engine, a state change or Draw, lets time pass with Run or RunUntil, and then reads positions,
 * angles and states. A ship on a drawn route is in the Custom state and goes to AI once the route
 * is done. Ships look along +Z at yaw 0, so +X lies at 90 degrees.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Battle;

public sealed class SteeringTests : ProvingGround
{
    [Theory]
    [InlineData(TopSpeed)]
    [InlineData(9)] // a crippled ship, which must not stall short of a point
    public void A_ship_follows_its_route_and_then_returns_to_its_AI(int speed)
    {
        var ship = Ship(definition: Definition(speed: speed));
        var end = new Vector3(150, 0, 200);
        Draw(ship, null, new(0, 0, 60), new(0, 0, 120), new(50, 0, 180), end);

        RunUntil(() => ship.IsInState(ShipStatus.AI), seconds: 60);

        Assert.InRange(Vector3.Distance(ship.Node.Position, end), 0, 20);
        Assert.False(ship.IsSetMoveTarget);
    }

    [Theory]
    [InlineData(MotionPattern.KeepDistance, 70, 60, 0)] // too far: the point at the keep distance on the line in
    [InlineData(MotionPattern.KeepDistance, 45, 120, 45)] // too close: twice the keep distance out, half a right angle aside
    [InlineData(MotionPattern.Mobility, 60, 75, 15)] // circling: 15° round, no nearer than three quarters of the circle
    [InlineData(MotionPattern.MobilityWithHead, 60, 100, 15)]
    public void A_pattern_keeps_the_point_it_last_steered_for(MotionPattern pattern, float distance, float radius, float degrees)
    {
        var ship = Ship();
        var target = new Node { Position = new(0, 0, distance) };
        // The order's fields are set directly, so the pattern can be run by hand below. With the
        // ship at the origin, 45 lies under 60 - 10 and counts as too close, while 70 lies at 60 +
        // 10 and counts as too far.
        var order = ship.Engine.MotionData;
        (order.target, order.meetDir, order.keepDistance, order.keepOffset, order.aroundDistance) = (target, Vector3.Right, 60, 10, 100);
        MotionState state = pattern switch
        {
            MotionPattern.KeepDistance => new KeepDistancePattern(),
            MotionPattern.Mobility => new MobilityPattern(),
            _ => new MobilityWithHeadPattern(),
        };

        // The first frame of circling only closes in.
        state.Execute(ship.Engine);
        state.Execute(ship.Engine);

        var steered = state switch
        {
            KeepDistancePattern keep => keep.refPoint,
            MobilityPattern circle => circle.refPoint,
            _ => ((MobilityWithHeadPattern)state).refPoint,
        };
        // Measured from the target, the steered point becomes a radius and an angle off the ship's
        // bearing: Mobility on a circle of 100 gives 0.75 × 100 = 75 at 15 degrees.
        var fromTarget = steered - target.Position;
        Assert.Equal(radius, fromTarget.Length(), 2);
        Assert.Equal(degrees, Maths.Angle(ship.Node.Position - target.Position, fromTarget), 1);
    }

    [Fact]
    public void A_route_point_just_ahead_of_a_resting_ship_is_still_reached()
    {
        var ship = Ship();
        Draw(ship, null, new Vector3(0, 0, 10));

        RunUntil(() => ship.IsInState(ShipStatus.AI), seconds: 5);
    }

    /// <summary>
    /// Both drags end by taking the enemy as target; the sideways offset of the second point
    /// decides the rest. At 4 units the route is dropped and only the attack stays, at 40 the
    /// points are kept beside the target.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(40, true)]
    public void A_straight_drag_onto_an_enemy_attacks_it_and_a_curved_one_keeps_its_route(float bulge, bool keepsRoute)
    {
        var (ship, enemy) = (Ship(), Ship(TagUtility.Enemy, new(0, 0, 300)));

        Draw(ship, enemy.Node, new(0, 0, 50), new(bulge, 0, 100), new(0, 0, 150), new(0, 0, 250));

        Assert.Equal((keepsRoute, enemy.Node), (ship.Engine.Path.HasPoint, ship.GetTarget()));
    }

    [Fact]
    public void A_route_records_spaced_points_and_ends_where_the_pointer_did()
    {
        var path = new EnginePath();
        path.BeginEdit();
        for (var z = 0; z <= 50; z += 10)
        {
            path.TryAddPoint(new(0, 0, z));
        }

        path.EndEdit();

        // Six points go in 10 units apart and three remain: the route is thinned to steps of 20,
        // but its end stays exactly at 50, even though that leaves 40 out.
        Assert.Equal([0, 20, 50], path.Points.Select(point => point.Z));
    }

    [Theory]
    [InlineData(SpaceshipType.frigate, true)]
    [InlineData(SpaceshipType.titan, false)]
    public void A_ship_banks_into_a_turn_unless_it_is_a_titan(SpaceshipType shipClass, bool banks)
    {
        var ship = Ship(definition: Definition(shipClass));
        ship.Engine.MoveTo(new(500, 0, 0));

        Run(1);

        // The turn is still under way after one second: the goal lies at 90 degrees.
        Assert.InRange(ship.Node.EulerAngles.Y, 35, 50);
        // A negative Right.Y means that the right wing is down, the lean for this right turn; a
        // titan must not pass the -0.1 limit.
        Assert.Equal(banks, ship.Node.Right.Y < -0.1f);
    }

    [Fact]
    public void A_resting_ship_stays_put_unless_it_is_at_the_edge()
    {
        var (inside, atEdge) = (Ship(at: new(969, 0, 0)), Ship(at: new(-971, 0, 0)));

        Run(10);

        // The ship one unit inside 970 must not drift at all in ten seconds, so equality is exact;
        // the one a unit outside must have moved back in.
        Assert.Equal(new Vector3(969, 0, 0), inside.Node.Position);
        Assert.True(atEdge.Node.Position.X > -970);
    }

    [Theory]
    [InlineData(MotionPattern.KeepDistance, 400)]
    [InlineData(MotionPattern.KeepDistance, 40)]
    [InlineData(MotionPattern.Mobility, 400)]
    [InlineData(MotionPattern.MobilityWithHead, 400)]
    [InlineData(MotionPattern.MoveToWing, 400)]
    [InlineData(MotionPattern.MoveToRear, 400)]
    [InlineData(MotionPattern.Dive, 400)]
    public void A_combat_pattern_brings_the_ship_near_its_distance(MotionPattern pattern, float start)
    {
        const int Distance = 150;
        var (ship, target) = (Ship(at: new(0, 0, start)), Ship(TagUtility.Enemy).Node);
        var engine = ship.Engine;
        // The engine methods differ in their arguments, so the switch picks a delegate and only
        // that one order is given.
        Action order = pattern switch
        {
            MotionPattern.KeepDistance => () => engine.OnKeepDistance(target, Vector3.Back, Distance, 0),
            MotionPattern.Mobility => () => engine.OnMobility(target, Vector3.Right, Distance, 0),
            MotionPattern.MobilityWithHead => () => engine.OnMobilityWithHead(target, Distance, 0),
            MotionPattern.MoveToWing => () => engine.OnAttackTwoWing(target, Vector3.Back, Distance, 0),
            MotionPattern.MoveToRear => () => engine.OnAttackEngine(target, Vector3.Back, Distance, 0),
            _ => () => engine.OnDive(target, Distance, 0),
        };
        order();

        Run(60);

        // The target stands at the origin, so the length of the ship's position is its distance.
        // 70 to 260 brackets the ordered 150; a dive runs at the target and may be caught at any
        // distance down to 0.
        Assert.InRange(ship.Node.Position.Length(), pattern == MotionPattern.Dive ? 0 : 70, 260);
        // The ship starts at x 0, straight ahead of the target, so x over 50 shows that it went
        // out to a wing.
        Assert.True(pattern != MotionPattern.MoveToWing || ship.Node.Position.X > 50);
        // From z 400, ahead of the bow, the ship has to get past the target to end below -50.
        Assert.True(pattern != MotionPattern.MoveToRear || ship.Node.Position.Z < -50);
    }

    [Fact]
    public void Of_two_overlapping_ships_one_dives_and_comes_back_when_they_part()
    {
        var (first, second) = (Ship(), Ship(at: new(5, 0, 0)));

        Run(8);
        // Just one ship gives way, sinking about 4 units while the other keeps y at exactly 0; if
        // both dived, they would still overlap.
        Assert.Equal(-4, first.Node.Position.Y, tolerance: 0.05f);
        Assert.Equal(0, second.Node.Position.Y);

        second.Node.Position = new(300, 0, 0);
        Run(9);
        Assert.Equal(0, first.Node.Position.Y, tolerance: 0.05f);
    }

    [Fact]
    public void A_warp_in_covers_one_hull_and_a_retreat_ends_with_the_ship_gone_from_the_field()
    {
        var ship = Ship();

        ship.ChangeState(ShipStatus.JumpIn);
        RunUntil(() => ship.IsInState(ShipStatus.AI), seconds: 2.1f);
        Assert.Equal(HullLength, ship.Node.Position.Z, tolerance: 0.5f);

        // A route sets the ship going first, so the retreat has to take over from a ship under
        // way.
        Draw(ship, null, new Vector3(0, 0, 600));
        Run(4);
        ship.ChangeState(ShipStatus.RunAway);
        RunUntil(() => ship.IsInState(ShipStatus.Idle), seconds: 4.2f);
        // The ship object outlives its retreat: it rests in Idle with its node switched off.
        Assert.False(ship.Node.Active);
    }

    [Fact]
    public void A_lock_turns_the_bow_to_the_target_and_refuses_the_player_until_it_is_over()
    {
        var ship = Ship();
        ship.SetTarget(Ship(TagUtility.Enemy, new(300, 0, 0)).Node);

        ship.SetLockTarget(6);
        // This order comes while the lock holds; had Custom taken over, the check at 5.9 seconds
        // would fail. The lock itself lasts 6 seconds and must be gone by 6.2.
        ship.TryChangeState(ShipStatus.Custom);
        Run(5.9f);

        Assert.True(ship.IsInState(ShipStatus.Lock));
        Assert.Equal(90, ship.Node.EulerAngles.Y, tolerance: 3);
        RunUntil(() => ship.IsInState(ShipStatus.AI), seconds: 0.3f);
    }

    [Fact]
    public void A_ribbon_runs_from_the_ship_to_just_short_of_the_end_and_goes_with_its_ship()
    {
        var template = new Node("Track") { Active = false };
        template.Add<PathRenderer>().arrow = new Node("Arrow", template);
        FightDefines.TrackPath = template;
        var (doomed, ship) = (Ship(at: new(300, 0, 0)), Ship());
        Draw(doomed, null, new(300, 0, 100), new(300, 0, 200));
        Draw(ship, null, new(0, 0, 100), new(0, 0, 200), new(0, 0, 300));
        PathRendererManager.Instance.Show(doomed);
        PathRendererManager.Instance.Show(ship);
        FrameLoop.Run();

        // Damage equal to the full life destroys this ship, and the next frame must leave one
        // ribbon of the two.
        doomed.ApplyDamage(null, FullLife, null);
        FrameLoop.Run();

        var ribbon = Assert.Single(PathRendererManager.Instance.Node.GetAllInChildren<PathRenderer>());
        // 290 also tells which ribbon is left: this route ends at z 300, 10 beyond the arrow,
        // while the lost ship's route ended at 200.
        Assert.Equal(290, ribbon.arrow!.Position.Z, tolerance: 0.1f);
        // The mesh begins at the ship itself, not at the first drawn point, which lies at z 100.
        Assert.Equal(0, ribbon.Node.Get<MeshRenderer>()!.Mesh!.Bounds.Min.Z, tolerance: 1);
    }

    /// <summary>
    /// Imitates a player's drag: the points go in first, then the target if there is one, and End
    /// closes the edit before the state change sends the ship off. A null target leaves a plain
    /// route.
    /// </summary>
    private static void Draw(Core ship, Node? target, params Vector3[] points)
    {
        var editor = ShipPathSystem.Instance;
        editor.Begin(ship);
        Array.ForEach(points, editor.AddPoint);
        if (target is not null)
        {
            editor.AddTarget(target);
        }

        editor.End();
        ship.ChangeState(ShipStatus.Custom);
    }
}
