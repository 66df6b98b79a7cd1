/*
 * Picks the drone's target each frame: the carrier's current target wins, then the drone's own
 * while it lasts, and a timed sphere search fills the gap when there is neither. A drone without
 * an owner keeps whatever target it has.
 */
namespace Velkaris.Game.Battle;

/// <summary>Gives a drone its target: the carrier's, or else the nearest enemy ship in range.</summary>
public sealed class UAVRadar : Behaviour
{
    private static readonly List<Volume> colliders = [];

    /// <summary>Seconds between searches.</summary>
    public float cd = 0.3f;

    private readonly List<Node> enemyShipList = [];
    private DistanceComparer? distanceComparer;
    private float timer;

    public void OnUpdate(UAVCore drone)
    {
        if (drone.Owner is not { } carrier)
        {
            return;
        }

        drone.target = carrier.GetTarget() ?? drone.target.OrNull();
        // The timer runs on frames without a target, and a search that finds nothing waits the
        // full delay again.
        if (drone.target is null && (timer += FightTime.deltaTime) > cd)
        {
            timer = 0;
            drone.target = NearestEnemy(drone.Properties.spaceship.RadarArea);
        }
    }

    protected override void OnCreate() => distanceComparer = new DistanceComparer(Node, invert: false);

    private Node? NearestEnemy(float radius)
    {
        enemyShipList.Clear();
        Physics.OverlapSphere(Node.Position, radius, colliders, LayerManager.spaceShipLayerMask);
        foreach (var collider in colliders)
        {
            if (collider.Node.Get<Core>() is { IsDead: false, IsInitialzied: true } && Node.IsEnemy(collider.Node))
            {
                enemyShipList.Add(collider.Node);
            }
        }

        colliders.Clear();
        // Min gives null for an empty list, so no enemy in range leaves the drone without a
        // target.
        return enemyShipList.Min(distanceComparer);
    }
}
