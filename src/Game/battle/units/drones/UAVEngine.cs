/*
 * Steers a drone frame by frame: OnUpdate picks one phase, and the phases move the node along its
 * own forward axis through Advance. A new drone gets a random heading, runs straight until it has
 * cleared its carrier, then follows Guard around its target or, failing that, the carrier. OnInit
 * resets the phase flags and the tilt, so calling it again starts a new launch.
 */
namespace Velkaris.Game.Battle;

/// <summary>Flies a drone: a straight launch run, then an orbit whose tilt keeps changing, and at last the way home.</summary>
public sealed class UAVEngine : Behaviour
{
    /// <summary>
    /// Share of the remaining turn made per second, not an angle: a frame of 0.02 s closes about 6%
    /// of it.
    /// </summary>
    private const float TurnRate = 3;

    private static readonly (float Min, float Max) FirstTiltDelay = (2.5f, 5.5f);
    private static readonly (float Min, float Max) TiltDelay = (0.2f, 3.5f);

    /// <summary>The normal of the orbit's plane, and the seconds until it changes.</summary>
    private Vector3 pNormal;
    /// <summary>
    /// Counted down in Orbit alone, so the delay drawn in OnInit starts to run when the launch run
    /// ends.
    /// </summary>
    private float randomPNTimer;
    private bool first = true;
    private bool firstCompleted;

    public static float CalculateAroundDistance(UAVCore drone)
    {
        var centre = drone.target.IsAlive() ? drone.target.Get<Core>() : drone.Owner;
        return drone.Properties.spaceship.arroundRadius + (centre?.GetMaxRadius() ?? 0);
    }

    public float CalculateMoveSpeed(UAVCore drone) => drone.Properties.MoveSpeed;

    public void OnInit()
    {
        Tilt(FirstTiltDelay);
        first = true;
        firstCompleted = false;
    }

    public void OnUpdate(UAVCore drone)
    {
        if (drone.IsDead)
        {
            Advance(CalculateMoveSpeed(drone));
            return;
        }

        if (first)
        {
            first = false;
            Node.Rotation = Quaternion.LookRotation(Dice.Play.OnUnitSphere);
        }

        if (!firstCompleted && drone.Owner is { } carrier)
        {
            RunLaunch(drone.Properties.spaceship, carrier);
        }
        else
        {
            Orbit(drone);
        }
    }

    /// <summary>Flies on while turning towards the point of the orbit that lies 45° ahead.</summary>
    public void Guard(Vector3 centre, float radius, float speed)
    {
        var offset = Node.Position - centre;
        var inPlane = offset - pNormal * Vector3.Dot(offset, pNormal);
        // The cross product is as long as inPlane and at right angles to it, hence the 45°. With
        // the normal (0, 1, 0), radius 10 and an offset of (10, 0, 0), the sum (10, 0, -10) gives
        // a point near (7.1, 0, -7.1).
        var refPoint = centre + (inPlane + Vector3.Cross(pNormal, inPlane)).Normalized * radius;
        if (refPoint != Node.Position)
        {
            var heading = Quaternion.LookRotation(refPoint - Node.Position);
            Node.Rotation = Maths.Slerp(Node.Rotation, heading, FightTime.deltaTime * TurnRate);
        }

        Advance(speed);
    }

    protected override void OnCreate() => OnInit();

    private void RunLaunch(Spaceship ship, Core carrier)
    {
        // Half the orbit distance around the carrier is enough; the orbit then begins on the next
        // frame.
        firstCompleted = Vector3.Distance(Node.Position, carrier.Node.Position) > (ship.arroundRadius + carrier.GetMaxRadius()) / 2;
        Advance(ship.moveSpeed);
    }

    private void Orbit(UAVCore drone)
    {
        randomPNTimer -= FightTime.deltaTime;
        if (randomPNTimer < 0)
        {
            Tilt(TiltDelay);
        }

        if (drone.lifeTime <= 0 && drone.Owner is { } carrier)
        {
            // Radius 0 puts the reference point on the carrier's centre, which turns the orbit
            // into a homing flight.
            Guard(carrier.Node.Position, 0, CalculateMoveSpeed(drone));
        }
        else if ((drone.target.OrNull() ?? drone.Owner?.Node) is { } centre)
        {
            Guard(centre.Position, CalculateAroundDistance(drone), CalculateMoveSpeed(drone));
        }
    }

    private void Tilt((float Min, float Max) delay)
    {
        pNormal = Dice.Play.OnUnitSphere;
        randomPNTimer = Dice.Play.Range(delay.Min, delay.Max);
    }

    private void Advance(float speed) => Node.Position += Node.Forward * (speed * FightTime.deltaTime);
}
