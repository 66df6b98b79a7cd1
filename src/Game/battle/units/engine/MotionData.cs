namespace Velkaris.Game.Battle;

/// <summary>The parameters of an engine's current order: the orders write them and the patterns read them.</summary>
public sealed class MotionData
{
    public Vector3 point;
    public float expectSpeed;

    /// <summary>The point belongs to a route, which decides for itself when it has been reached.</summary>
    public bool IsWaypoint;
    public Node? target;
    public float aroundDistance;

    /// <summary>The preferred facing, or side, towards the target.</summary>
    public Vector3 meetDir;
    public float keepDistance;

    /// <summary>The depth of the band inside <see cref="keepDistance"/> in which the ship holds still.</summary>
    public float keepOffset;
    public float speed;
    public bool isLook;
    public Vector3 lockDir = Vector3.One;
    public float diveDistance;
}
