/*
 * Keeps its node on the releaser and hands out buffs through BuffAllWithin. OnBinding makes the
 * first check at once; OnStep then ages the halo, moves it and repeats the check whenever
 * checkTimer passes the interval. The visual is loaded apart from this by onLoadResource, and
 * OnStep does not wait for it.
 */
namespace Velkaris.Game.Battle;

/// <summary>A sphere that follows its releaser for a while and buffs the ships, drones and shots inside it at intervals.</summary>
public class HaloSkill : BuffingSkill
{
    private float lifeTimer;
    private float checkInvertal = 1;
    private float checkTimer;

    public override void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, in BufferProperties bufferProps)
    {
        base.OnBinding(skill, owner, releaser, target, bufferProps);
        if (skill.haloRange > 0)
        {
            Node.LocalScale = new Vector3(skill.scalingFactor);
        }

        checkInvertal = skill.buffInterval;
        checkHalo();
    }

    protected override IEnumerable<Wait> onLoadResource()
    {
        isUpdateTrajectory = false;
        yield return Wait.EndOfFrame;
        m_resourcer.LoadHalo(m_skill.haloEffect);
        isUpdateTrajectory = true;
    }

    protected override void OnStep()
    {
        lifeTimer += FightTime.deltaTime;
        if (lifeTimer > m_skill.haloDuration)
        {
            OnDestroyTrigger();
            return;
        }

        Node.Position = m_releaser.OrNull()?.Position ?? Node.Position;
        // A halo released by its own owner also needs that owner alive with UsedTaticWeapon set;
        // one with a different releaser is not held to this.
        if (m_releaser == m_owner && !(m_ownerCore.IsLiving() && m_ownerCore.UsedTaticWeapon))
        {
            OnDestroyTrigger();
        }

        checkTimer += FightTime.deltaTime;
        if (checkTimer > checkInvertal)
        {
            // The overshoot is dropped: with an interval of 0.5 and frames of 0.2 seconds, checks
            // come 0.6 seconds apart.
            checkTimer = 0;
            checkHalo();
        }
    }

    protected override void OnEnd() => m_resourcer.UnLoadHalo(m_skill.haloEffect);

    private void checkHalo()
    {
        if (m_skill.haloRange > 0)
        {
            var affectsShots = UnitTypeHelper.HasSkill(m_skill._playerValidMask) || UnitTypeHelper.HasSkill(m_skill._enemyValidMask);
            BuffAllWithin(m_skill.haloRange, UnitLayers | (affectsShots ? LayerManager.skillLayerMask : 0));
        }
    }
}
