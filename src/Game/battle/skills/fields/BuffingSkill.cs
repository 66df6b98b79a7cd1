namespace Velkaris.Game.Battle;

/// <summary>A skill that does nothing but hand its buffs to the valid things around it.</summary>
public abstract class BuffingSkill : AbstractSkill
{
    /// <summary>The layers of the ships, and of the drones if either mask names them.</summary>
    protected int UnitLayers => LayerManager.spaceShipLayerMask |
        (UnitTypeHelper.HasUav(m_skill._playerValidMask | m_skill._enemyValidMask) ? LayerManager.uavLayerMask : 0);

    protected void BuffAllWithin(float range, int allMask)
    {
        using var affectColliders = m_checker.OnColliderCheck(Node.Position, range, allMask);
        foreach (var volume in affectColliders)
        {
            var node = volume.Node;
            if (node.IsShip() && node.Get<Core>() is var core && onCheckValideSpaceship(core))
            {
                onTriggerBuffer(core);
            }
            else if (node.IsUav() && node.GetInParent<UAVCore>() is var uav && onCheckValideUav(uav))
            {
                onTriggerBuffer(uav);
            }
            else if (node.GetInParent<AbstractSkill>() is { } shot && shot != this && shot.Data.type.IsShot() && onCheckValideSkill(shot))
            {
                shot.ApplyEffect(m_skill.GetBufferDatas());
            }
        }
    }

    protected void onTriggerBuffer(Core? core) => core.OrNull()?.ApplyEffect(m_owner, m_skill.GetBufferDatas());

    protected void onTriggerBuffer(UAVCore? uav) => uav.OrNull()?.ApplyEffect(m_owner, m_skill.GetBufferDatas());
}
