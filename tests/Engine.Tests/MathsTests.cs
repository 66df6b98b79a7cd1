/*
 * Pins the conventions of the engine's mathematics: handedness, the order of Euler angles,
 * smoothing, and the mapping between screen and world. Most expected values are worked out by
 * hand, while the round trip of rotations is sampled at random. Rotations are compared by the
 * angle between them, because different Euler angles can describe the same rotation.
 */
using CsCheck;

namespace Velkaris.Engine.Tests;

public sealed class MathsTests : World
{
    [Fact]
    public void Space_is_left_handed_and_angles_apply_roll_then_pitch_then_yaw()
    {
        AssertNear(Vector3.Right, Vector3.Cross(Vector3.Up, Vector3.Forward));
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);

        // Roll takes x to y, pitch takes y to z, yaw takes z to x.
        AssertNear(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        // Angles are read back from 0 upwards, so -10 returns as 350 and -90 as 270.
        AssertNear(new(350, 270, 0), Quaternion.Euler(-10, -90, 0).EulerAngles);
    }

    [Fact]
    public void Euler_angles_and_look_rotations_round_trip()
    {
        // Exact quarter turns are mixed in because a pitch of 90 degrees makes yaw and roll turn
        // about the same axis, a case that random floats would hardly ever hit.
        var angle = Gen.OneOf(Gen.Float[-360, 360], Gen.Int[-4, 4].Select(quarter => quarter * 90f));
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            var rotation = Quaternion.Euler(x, y, z);
            var read = rotation.EulerAngles;
            return Maths.Angle(rotation, Quaternion.Euler(read)) < 0.2f && Vector3.Clamp(read, Vector3.Zero, new(359.99999f)) == read &&
                Maths.Angle(rotation, Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up)) < 0.2f;
        }, iter: 2000);
    }

    [Fact]
    public void Degenerate_input_never_gives_NaN()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(0, Maths.Angle(Vector3.Zero, Vector3.Up));
        // Looking straight up leaves the usual up vector parallel to the view, so it cannot fix
        // the roll; only the direction is checked.
        AssertNear(Vector3.Up, Quaternion.LookRotation(Vector3.Up) * Vector3.Forward);
        // A share of 7 counts as 1 and gives the end itself. Halfway between opposite directions,
        // where no single shortest arc exists, the result must stay level.
        AssertNear(Vector3.Back, Maths.Slerp(Vector3.Forward, Vector3.Back, 7));
        Assert.Equal(0, Maths.Slerp(Vector3.Forward, Vector3.Back, 0.5f).Y, 3);
    }

    [Theory]
    [InlineData(0, 0.2f, 5.588235f, 29.41176f)] // x = 2: k = 1 / (1 + 2 + 1.92 + 1.88) = 1 / 6.8
    [InlineData(0, 0.02f, 0.1726341f, 16.37894f)] // x = 0.2: k = 1 / 1.22108
    [InlineData(1000, 0.02f, 10, 0)] // running in this fast would pass the target, so it stops there
    public void Smoothing_eases_towards_the_target_by_a_cubic_decay_and_never_passes_it(
        float startVelocity, float deltaTime, float expected, float expectedVelocity)
    {
        const float SmoothTime = 0.2f;
        var velocity = startVelocity;
        var result = Maths.SmoothDamp(0, 10, ref velocity, SmoothTime, deltaTime);

        // The first row comes to 10 - 30 / 6.8 = 5.588, with a velocity of 200 / 6.8 = 29.412.
        Assert.Equal(expected, result, 3);
        Assert.Equal(expectedVelocity, velocity, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Screen_points_start_at_the_bottom_left_and_lead_back_to_the_world(bool orthographic)
    {
        // At distance 10 a field of view of 90 degrees spans 10 units above the centre, just as
        // the orthographic size does. Both cases therefore share one answer: 5 of 10 units is half
        // of 360 pixels, or 180 from the centre.
        var camera = new Node { Position = new(0, 0, -10) }.Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.FieldOfView) = (orthographic, 10, 90);
        var world = new Vector3(5, 5, 0);
        var screen = camera.WorldToScreen(world);
        AssertNear(new(640 + 180, 360 + 180, 10), screen);
        AssertNear(world, camera.ScreenToWorld(screen));
        var ray = camera.ScreenToRay(screen);
        AssertNear(world, ray.PointAt(Vector3.Distance(ray.Origin, world)));
    }
}
