/*
 * Works in two stages, driven by OnUpdate once Action has set the goal. Approach eases the camera
 * towards lastVector and, on arrival, hands over to Circle, which swings it about targetVector
 * until the time is up and actioned clears. Both take their pace from realSpeed, so a shorter time
 * quickens the flight as well as the circling.
 */
namespace Velkaris.Game.Battle;

/// <summary>Flies the battle camera to a point of interest and circles it, in real time. The rig must be off meanwhile.</summary>
public sealed class FightCameraFollow : Behaviour
{
    private const float ViewpointHeight = 4;
    private const float ArrivalDistance = 0.25f;
    private const float CirclingRate = 5;

    private static FightCameraFollow? sInstance;

    public float speed = 15;

    private bool actioned;
    private FollowState state;
    private Vector3 lastVector;
    private Vector3 targetVector;
    private float realSpeed;
    private float realTime;
    private float timer;

    private enum FollowState
    {
        One,
        Two,
    }

    public static FightCameraFollow? Instance => sInstance.OrNull();

    /// <summary>Starts a flight to an object of the given radius, to be circled for <paramref name="time"/> seconds.</summary>
    public void Action(float radius, Vector3 vector, float time)
    {
        (actioned, state) = (true, FollowState.One);
        // A time of zero would break the division below, so the default delay replaces anything
        // not above zero.
        realTime = time > 0 ? time : FightDefines.FightOverDelay;
        realSpeed = speed / realTime;
        targetVector = vector;
        var side = (Node.Position - vector).Normalized * FightDefines.FightOverRadiusOffset;
        // The with expression binds before the product, so the radius scales the height too: a
        // radius of 3 puts the viewpoint 12 above the target.
        lastVector = vector + side with { Y = ViewpointHeight } * radius;
    }

    protected override void OnCreate()
    {
        if (Instance is { } existing)
        {
            throw new InvalidOperationException($"FightCameraFollow({existing}) ALREADY EXISTS!");
        }

        sInstance = this;
    }

    protected override void OnUpdate()
    {
        if (actioned && state == FollowState.Two)
        {
            Circle(Time.UnscaledDelta);
        }
        else if (actioned)
        {
            Approach(Time.UnscaledDelta * realSpeed);
        }
    }

    private void Approach(float step)
    {
        Node.Position = Maths.Lerp(Node.Position, lastVector, step);
        var look = Quaternion.LookRotation(targetVector - Node.Position);
        Node.Rotation = Maths.Slerp(Node.Rotation, look, step);
        // Each step covers only a share of the way left, so a snap closes the last stretch.
        if (Vector3.Distance(Node.Position, lastVector) < ArrivalDistance)
        {
            (state, Node.Position, Node.Rotation) = (FollowState.Two, lastVector, look);
        }
    }

    private void Circle(float dt)
    {
        // With a speed of 15 and a time of 3, realSpeed is 5 and the yaw changes by 25 degrees a
        // second.
        Node.EulerAngles -= new Vector3(0, dt * realSpeed * CirclingRate, 0);
        // Uses Forward after the turn, which keeps the target in the centre of the view at a
        // constant distance.
        Node.Position = targetVector - Node.Forward * Vector3.Distance(lastVector, targetVector);
        timer += dt;
        actioned = timer <= realTime;
    }
}
