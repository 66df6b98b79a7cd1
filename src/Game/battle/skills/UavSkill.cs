/*
 * Spawns a launch's drones from the pool at the skill's own pose, builds each for the owner kept
 * from binding, then destroys the skill's node.
 */
namespace Velkaris.Game.Battle;

/// <summary>Places the drones of one launch.</summary>
public sealed class UavSkill : AbstractSkill
{
    private Node? carrier;

    public override void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, BufferProperties bufferProps)
    {
        base.OnBinding(skill, owner, releaser, target, bufferProps);
        carrier = owner;
    }

    public List<Node> CreateUavs(int count, Spaceship spaceship, List<DeviceCore> deviceCores, float lifeTime)
    {
        List<Node> drones = [];
        for (var i = 0; i < count; i++)
        {
            // A spawn that yields no UAVCore is skipped, so the returned list can be shorter than
            // count.
            if (PoolManager.Instance.Spawn(spaceship.model, Node.Position, Node.Rotation, grow: true)?.Get<UAVCore>() is { } drone)
            {
                drone.Node.Name = Node.Name;
                HelpTools.SetTag(drone.Node, Node.Tag);
                drone.Build(spaceship, carrier, deviceCores, this.EngineColor());
                drone.lifeTime = lifeTime;
                drones.Add(drone.Node);
            }
        }

        // The launch is over, so the node goes directly, without the end effect that
        // OnDestroyTrigger would play.
        Node.Destroy();
        return drones;
    }
}
