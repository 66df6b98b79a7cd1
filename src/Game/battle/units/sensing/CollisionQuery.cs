/*
 * Query returns a node's CollisionQuery, adding one if there is none, and keeps it in a static
 * dictionary that OnDestroy clears of dead nodes. The volume events of that node then set one of
 * two flags through Touch.
 */
namespace Velkaris.Game.Battle;

/// <summary>Lets code ask whether an object is touching something. Contacts are not counted: the last event wins.</summary>
public sealed class CollisionQuery : Behaviour
{
    private static readonly Dictionary<Node, CollisionQuery> sDict = [];

    [Transient]
    public bool IsTriger { get; private set; }

    /// <summary>Touching a solid volume.</summary>
    [Transient]
    public bool IsCollision { get; private set; }

    public bool IsTriggerOrCollision => IsTriger || IsCollision;

    public static CollisionQuery Query(Node node) => sDict.GetValueOrDefault(node) ?? (sDict[node] = node.GetOrAdd<CollisionQuery>());

    protected override void OnCreate() => sDict[Node] = this;

    protected override void OnDestroy() => sDict.Remove(Node);

    protected override void OnTriggerEnter(Volume other) => Touch(other, true);

    protected override void OnTriggerExit(Volume other) => Touch(other, false);

    private void Touch(Volume other, bool touching)
    {
        // One trigger among the two volumes is enough to make it a trigger contact, so IsCollision
        // changes only when neither is one.
        if (other.IsTrigger || Node.Get<Volume>() is { IsTrigger: true })
        {
            IsTriger = touching;
        }
        else
        {
            IsCollision = touching;
        }
    }
}
