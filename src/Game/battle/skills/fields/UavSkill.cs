namespace Velkaris.Game.Battle;

/// <summary>The moment of a drone launch.</summary>
public class UavSkill : AbstractSkill
{
    /// <summary>Puts drones from the pool at the skill's pose, and ends the skill.</summary>
    public List<Node> CreateUavs(int count, Spaceship spaceship, List<DeviceCore> deviceCores, float lifeTime)
    {
        List<Node> drones = [];
        for (var i = 0; i < count; i++)
        {
            if (PoolManager.Instance.Spawn(spaceship.model, Node.Position, Node.Rotation, grow: true) is not { } drone ||
                drone.Get<UAVCore>() is not { } core)
            {
                continue;
            }

            drone.Name = Node.Name;
            drone.SetTag(Node.Tag, children: true);
            core.Build(spaceship, m_owner, deviceCores, this.EngineColor());
            core.lifeTime = lifeTime;
            drones.Add(drone);
        }

        OnDestroyTrigger();
        return drones;
    }

    protected override void OnEnd()
    {
    }
}
