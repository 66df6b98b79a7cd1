/*
 * Does all its work during binding: the buffs go out, then the skill ends itself in the same call.
 */
namespace Velkaris.Game.Battle;

/// <summary>Buffs, once and at once, its owner, its drones and everything valid in the battle.</summary>
public class BuffSkill : BuffingSkill
{
    private const int maxRange = 10000;

    public override void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, in BufferProperties bufferProps)
    {
        base.OnBinding(skill, owner, releaser, target, bufferProps);
        checkBuff();
        // Must follow checkBuff, which still needs the bound skill and owner.
        OnDestroyTrigger();
    }

    private void checkBuff()
    {
        if (UnitTypeHelper.HasSelf(m_skill.attackMask))
        {
            onTriggerBuffer(m_ownerCore);
        }

        // The owner must be alive here, as its device is read for the drones.
        if (UnitTypeHelper.HasSelfUav(m_skill.attackMask) && m_ownerCore.IsAlive())
        {
            foreach (var drone in m_ownerCore.Device.GetUAVs())
            {
                onTriggerBuffer(drone.Get<UAVCore>());
            }
        }

        BuffAllWithin(maxRange, UnitLayers);
    }
}
