/*
 * Turns orders into values in the shared m_motionData and a pattern chosen through ChangeState;
 * those aimed at a target share Engage for this. Values that an order does not set stay as an
 * earlier order left them. Distances come in without the ship's own radius, which is added here.
 * The route is kept apart in enginePath, to which MovePath hands the engine itself.
 */
namespace Velkaris.Game.Battle;

// Motion orders and the route. An order that is repeated every frame only refreshes its parameters.
public sealed partial class EngineController
{
    /// <summary>
    /// Depth of the holding band as a share of the distance asked for: 100 with a radius of 15
    /// gives a keepDistance of 115 and an offset of 20, so the ship holds still from 95 to 115.
    /// </summary>
    private const float KeepBandShare = 0.2f;

    private EnginePath enginePath = new();
    private bool usePath = true;

    /// <summary>The motion pattern last switched to.</summary>
    private MotionPattern motionState;

    public EnginePath Path => enginePath;

    [Transient]
    public bool UsePath
    {
        get => usePath;
        set
        {
            usePath = value;
            // Switching the route off also resets it; switching it on leaves it as it is.
            if (!value)
            {
                ResetPath();
            }
        }
    }

    public void SetPath(EnginePath path) => enginePath = path;

    public void MovePath() => enginePath.OnMove(this);

    public void ResetPath() => enginePath.Reset();

    public void ChangeState(MotionPattern mode)
    {
        if (!motionMachine.IsInState(mode))
        {
            motionState = mode;
            motionMachine.ChangeState(mode);
        }
    }

    public void MoveTo(Vector3 pos) => MoveTo(pos, m_maxSpeed / 2);

    public void MoveTo(Vector3 pos, float expectSpeed)
    {
        m_motionData.point = pos;
        m_motionData.expectSpeed = expectSpeed;
        m_motionData.IsWaypoint = false;
        ChangeState(MotionPattern.MoveToPoint);
    }

    /// <summary>Heads for a route point at top speed, without stopping short of it.</summary>
    public void MoveThrough(Vector3 waypoint)
    {
        MoveTo(waypoint, m_maxSpeed);
        // Set after MoveTo, which clears the flag for plain points.
        m_motionData.IsWaypoint = true;
    }

    public void OnImmobility(bool force)
    {
        // Force drops the speed to 0 at once; without it the current speed is left alone here.
        if (force)
        {
            VelocityZero();
        }

        m_motionData.speed = 0;
        m_motionData.isLook = false;
        ChangeState(MotionPattern.Immobility);
    }

    public void OnImmobilityLook(Vector3 lookDir, bool force)
    {
        OnImmobility(force);
        if (force)
        {
            Look(lookDir, force);
        }

        // Has to follow OnImmobility, which clears isLook.
        m_motionData.isLook = true;
        m_motionData.lockDir = lookDir;
    }

    public void OnAttackTwoWing(Node target, Vector3 meetDir, float keepDistance, float selfRadius)
    {
        m_motionData.keepDistance = keepDistance + selfRadius;
        Engage(MotionPattern.MoveToWing, target, meetDir);
    }

    public void OnAttackEngine(Node target, Vector3 meetDir, float keepDistance, float selfRadius)
    {
        m_motionData.keepDistance = keepDistance + selfRadius;
        Engage(MotionPattern.MoveToRear, target, meetDir);
    }

    /// <summary>Closes to the given distance and never backs off.</summary>
    public void OnDontMove(Node target, Vector3 meetDir, float warmDistance, float selfRadius)
    {
        // An offset equal to the distance stretches the holding band down to 0, so no range counts
        // as too close.
        m_motionData.keepDistance = m_motionData.keepOffset = warmDistance + selfRadius;
        Engage(MotionPattern.KeepDistance, target, meetDir);
    }

    public void OnKeepDistance(Node target, Vector3 meetDir, int keepDistance, float selfRadius)
    {
        m_motionData.keepDistance = keepDistance + selfRadius;
        m_motionData.keepOffset = keepDistance * KeepBandShare;
        Engage(MotionPattern.KeepDistance, target, meetDir);
    }

    public void OnMobility(Node target, Vector3 meetDir, float aroundDistance, float selfRadius)
    {
        m_motionData.aroundDistance = aroundDistance + selfRadius;
        Engage(MotionPattern.Mobility, target, meetDir);
    }

    public void OnMobilityWithHead(Node target, int aroundDistance, float selfRadius)
    {
        m_motionData.aroundDistance = aroundDistance + selfRadius;
        // This order takes no facing of its own and hands back the one last set.
        Engage(MotionPattern.MobilityWithHead, target, m_motionData.meetDir);
    }

    public void OnDive(Node target, int diveDistance, float selfRadius)
    {
        m_motionData.diveDistance = diveDistance + selfRadius;
        Engage(MotionPattern.Dive, target, m_motionData.meetDir);
    }

    private void Engage(MotionPattern pattern, Node target, Vector3 meetDir)
    {
        m_motionData.target = target;
        m_motionData.meetDir = meetDir;
        // The switch comes last, so that a pattern finds its new target and facing when it starts.
        ChangeState(pattern);
    }
}
