/*
 * Carries a ship's motion from order to movement. Initialize must come first, because OnUpdate
 * does nothing until it has run; it takes the limits from the ship's properties and notes the size
 * of the field. The Calc methods and Turn just store a wanted heading and speed, and
 * updatePosition works towards them a step each frame. OnUpdate moves the ship before it updates
 * the pattern, so what a pattern asks for shows on the next frame. Movement here stays in X and Z,
 * which leaves the height to OverlapCorrection.
 */
namespace Velkaris.Game.Battle;

/// <summary>Moves a ship over the battle plane: turns, banks and speeds it towards what its motion pattern asks for.</summary>
public sealed partial class EngineController : Behaviour
{
    private const float SecondsToTopSpeed = 2.5f;
    private const float SecondsToStop = 5;
    private const float ForcedSecondsToTopSpeed = 5;
    private const float ForcedSecondsToStop = 2;

    private readonly MotionData m_motionData = new();
    private readonly MotionMachine motionMachine;
    private float m_acceleration;
    private float m_deceleration;
    private float m_desiredSpeed;
    private Vector3 m_desiredDir;
    private float m_maxSpeed;
    private float m_maxAngularSpeed;
    private float m_maxRollAngular = 30;
    private float m_currSpeed;
    private Vector3 warRange;
    private bool isInitialized;

    public EngineController() => motionMachine = new MotionMachine(this);

    public float acceleration => m_acceleration;

    public float deceleration => m_deceleration;

    public float maxSpeed => m_maxSpeed;

    /// <summary>The turn rate, about in degrees a second.</summary>
    public float maxRota => m_maxAngularSpeed;

    public float maxRollAngular => m_maxRollAngular;

    public float currSpeed => m_currSpeed;

    public Vector3 velocity => Node.Forward * m_currSpeed;

    public Node CacheTransform => Node;

    public MotionData MotionData => m_motionData;

    public void Initialize(Core core, Vector3 range)
    {
        RefreshProperties(core.Properties);
        VelocityZero();
        warRange = range;
        isInitialized = true;
    }

    public void RefreshProperties(Properties properties)
    {
        m_maxSpeed = properties.MoveSpeed;
        m_maxAngularSpeed = properties.TurnSpeed;
        // With a top speed of 100 the ship gains 40 a second and loses 20; ForceAcceandDece turns
        // that into 20 and 50.
        m_acceleration = m_maxSpeed / SecondsToTopSpeed;
        m_deceleration = m_maxSpeed / SecondsToStop;
        if (properties.ShipClass == SpaceshipType.titan)
        {
            m_maxRollAngular = 0;
        }
    }

    /// <summary>Brakes hard until the next <see cref="RefreshProperties"/>.</summary>
    public void ForceAcceandDece()
    {
        m_acceleration = m_maxSpeed / ForcedSecondsToTopSpeed;
        m_deceleration = m_maxSpeed / ForcedSecondsToStop;
    }

    /// <summary>Stops dead on the present heading.</summary>
    public void VelocityZero()
    {
        // Takes the present heading as the wanted one, or the ship would go on turning towards the
        // old one.
        CalcVelocitySpeedZeroAngular(0);
        m_currSpeed = 0;
    }

    public void Look(Vector3 lockDir, bool force)
    {
        if (lockDir == Vector3.Zero)
        {
            return;
        }

        m_desiredDir = lockDir.Normalized;
        if (force)
        {
            Node.Rotation = Quaternion.LookRotation(m_desiredDir);
        }
    }

    public void CalcVelocity(Vector3 lvDir, float speed) => (m_desiredDir, m_desiredSpeed) = (lvDir, speed);

    public void CalcVelocitySpeedZeroAngular(float speed) => CalcVelocity(Node.Forward, speed);

    public void CalcToPointSpeed(Vector3 dir, float speed) => CalcVelocity(dir, speed);

    public void Turn(Vector3 dir, float speed) => CalcVelocity(dir, speed);

    /// <summary>Heads for a point at the speed that would cover the way in a second, so slowing as it nears.</summary>
    public void CalcToPoint(Vector3 point)
    {
        var way = (point - Node.Position) with { Y = 0 };
        CalcVelocity(way.Normalized, way.Length());
    }

    public void CalcToPointSlowDown(Vector3 point, float speed)
    {
        var way = point - Node.Position;
        // The given speed is a floor: 30 units away with a speed of 50 asks for 50, while 200 away
        // asks for 200, which updatePosition caps at top speed.
        CalcVelocity(way.Normalized, MathF.Max(way.Length(), speed));
    }

    protected override void OnCreate()
    {
        FindEngineNodes();
        OverlapCorrection.GetOrAdd(Node);
    }

    protected override void OnUpdate()
    {
        if (!isInitialized)
        {
            return;
        }

        updatePosition(FightTime.deltaTime);
        // Runs before the machine's update, so that the order back to the middle is the one the
        // machine works on this frame.
        updateLimit();
        motionMachine.Update();
        updateAnimator();
    }

    private void updatePosition(float dt)
    {
        var heading = Node.Forward with { Y = 0 };
        var wanted = m_desiredDir with { Y = 0 };
        var yaw = YawOf(heading);
        // Aims at most one second's turn ahead, and the Slerp by dt takes this frame's share: 90°
        // off at a rate of 30 turns about 0.6° in 0.02 s. Less than 30° off, the turn eases out.
        yaw += Math.Clamp(Maths.DeltaAngle(yaw, YawOf(wanted)), -m_maxAngularSpeed, m_maxAngularSpeed);
        // Banks in step with the angle still to turn: 15° off at a rate of 30 gives half the roll.
        // The test keeps a rate of 0 out of the division.
        var bank = m_maxAngularSpeed > 0 ? Maths.Clamp01(Maths.Angle(heading, wanted) / m_maxAngularSpeed) : 0;
        var bankSign = Vector3.Cross(wanted, heading).Y >= 0 ? 1 : -1;
        Node.Rotation = Maths.Slerp(Node.Rotation, Quaternion.Euler(0, yaw, bank * m_maxRollAngular * bankSign), dt);

        // The speed dithers around the wanted one, but a ship that is told to stand still must not creep.
        var brakes = m_desiredSpeed < m_currSpeed || m_desiredSpeed <= 0;
        m_currSpeed = Math.Clamp(m_currSpeed + (brakes ? -m_deceleration : m_acceleration) * dt, 0, m_maxSpeed);
        Node.Position += Node.Forward with { Y = 0 } * (m_currSpeed * dt);
    }

    /// <summary>Near the edge of the battle area, overrides this frame's order and heads for the middle.</summary>
    private void updateLimit()
    {
        // The field is centred on the origin, so a width of 1000 and an X of -480 leave 20 units
        // of room.
        var room = warRange / 2 - Vector3.Abs(Node.Position);
        if (room.X < FightDefines.LimitRange || room.Z < FightDefines.LimitRange)
        {
            MoveTo(Vector3.Zero);
        }
    }

    /// <summary>
    /// Degrees from +Z towards +X: (1, 0, 0) gives 90.
    /// </summary>
    private static float YawOf(Vector3 direction) =>
        direction == Vector3.Zero ? 0 : float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));
}
