/*
 * ApplyDamage lowers the lives of the parts, lets onRefreshSpaceshipPair act on a lost stern or
 * core, notes the attacker and then refreshes the bars and the bruises. The lives are kept in
 * m_Properties.spaceship. Death goes through Die, which sets m_isDead, shuts down the engine, sets
 * off the explosion and leaves the wreck in the scene until its delay has passed. Attackers are
 * remembered for a limited time, ships and drones in separate lists.
 */
namespace Velkaris.Game.Battle;

// Buffs, damage by hit part, the memory of attackers, and death.
public sealed partial class Core
{
    private const float CrippledMoveSpeed = 0.3f;
    private const float CrippledTurnSpeed = 0.8f;

    private readonly List<AttackCache> m_AttakCores = [];
    private readonly List<AttackCache> m_AttackUavs = [];
    private bool m_isDead;
    private float m_bigBangDuration;

    public bool IsDead => m_isDead;

    /// <summary>Seconds that the death explosion lasts; 0 until the ship has died.</summary>
    public float GetBigBangDuration() => m_bigBangDuration;

    /// <summary>
    /// Counts different attackers that are still remembered, not hits: a ship that strikes three
    /// times counts once.
    /// </summary>
    public int OnBeAttackByHowMuchSpaceship() => m_AttakCores.Count;

    public int OnBeAttackByHowMuchUAV() => m_AttackUavs.Count;

    public void ApplyEffect(Node? attackGo, BufferData[]? bufferDatas)
    {
        if (!m_isDead && m_Properties.canBeAttacked)
        {
            BufferTrigger.ApplyBuffer(Node, attackGo, bufferDatas);
        }
    }

    /// <summary>The core always takes the whole damage; so does the part that was struck, if any.</summary>
    public void ApplyDamage(Node? attackObject, int damage, Node? hitTarget)
    {
        if (PartOf(hitTarget) is { } part)
        {
            onCalculateDamage(part, damage);
        }

        onCalculateDamage(SpaceshipPart.Core, damage);
        // Must follow both reductions, since it judges the ship by the lives that they leave.
        onRefreshSpaceshipPair();
        if (attackObject.IsShip())
        {
            Remember(m_AttakCores, attackObject);
        }
        else if (attackObject.IsUav())
        {
            Remember(m_AttackUavs, attackObject);
        }

        RefreshDamageDisplay();
    }

    /// <summary>
    /// The null test comes first because a part object that is itself null would otherwise match a
    /// missing target. A node that is none of the four parts also gives null, and then only the
    /// core is charged.
    /// </summary>
    private SpaceshipPart? PartOf(Node? hitTarget) =>
        hitTarget is null ? null
        : hitTarget == frontObj ? SpaceshipPart.Bow
        : hitTarget == backObj ? SpaceshipPart.Poop
        : hitTarget == leftObj ? SpaceshipPart.LeftWing
        : hitTarget == rightObj ? SpaceshipPart.RightWing
        : null;

    private void onCalculateDamage(SpaceshipPart part, int value)
    {
        var ship = m_Properties.spaceship;
        switch (part)
        {
            case SpaceshipPart.Core:
                ship.currentCoreLife = Reduced(ship.currentCoreLife, ship.CoreLife);
                break;
            case SpaceshipPart.Bow:
                ship.currentBowLife = Reduced(ship.currentBowLife, ship.BowLife);
                break;
            // The guard makes a lost stern or wing match no case, so its loss is announced once
            // and a negative value cannot bring it back. The core and the bow announce nothing and
            // need no guard.
            case SpaceshipPart.Poop when ship.currentPoopLife > 0:
                ship.currentPoopLife = Reduced(ship.currentPoopLife, ship.PoopLife);
                AnnounceIfLost(ship.currentPoopLife, "battle.lost.stern", "battle.lost.engines");
                break;
            case SpaceshipPart.LeftWing when ship.currentLeftWingLife > 0:
                ship.currentLeftWingLife = Reduced(ship.currentLeftWingLife, ship.LeftWingLife);
                AnnounceIfLost(ship.currentLeftWingLife, "battle.lost.leftWing", "battle.lost.guns");
                break;
            case SpaceshipPart.RightWing when ship.currentRightWingLife > 0:
                ship.currentRightWingLife = Reduced(ship.currentRightWingLife, ship.RightWingLife);
                AnnounceIfLost(ship.currentRightWingLife, "battle.lost.rightWing", "battle.lost.guns");
                break;
        }

        // Keeps the result between 0 and the full life. With life 50 of 100, damage 80 gives 0 and
        // damage -70 gives 100. The subtraction is done in long so that an extreme value cannot
        // wrap round.
        int Reduced(int life, int full) => (int)Math.Max(Math.Min((long)life - value, full), 0);
    }

    private void AnnounceIfLost(int life, string partKey, string effectKey)
    {
        if (life <= 0)
        {
            SetHUDTitle(Localisation.Get(partKey), Localisation.Get(effectKey));
        }
    }

    /// <summary>Applies what follows from the part lives: a lost stern cripples the ship and a lost core kills it.</summary>
    private void onRefreshSpaceshipPair()
    {
        // This tests the state, not the moment of loss, so each later hit sets both base speeds
        // again and calls ActiveDamaged again. Other changes to these base speeds last only until
        // the next hit.
        if (m_Properties.spaceship.currentPoopLife <= 0)
        {
            m_Properties.moveSpeedBase = CrippledMoveSpeed;
            m_Properties.rotateSpeedBase = CrippledTurnSpeed;
            Engine.ActiveDamaged();
        }

        // A wreck can still be hit before it is removed; without the flag each such hit would set
        // off another explosion.
        if (m_Properties.spaceship.currentCoreLife <= 0 && !m_isDead)
        {
            Die();
        }
    }

    private void Die()
    {
        // Set before the other steps, so that whatever they run already sees a dead ship.
        m_isDead = true;
        m_spaceHud.OrNull()?.Node.Active = false;
        Engine.ShutDown();
        // Spawn returns null when no pooled copy is free; the ship then dies without an explosion
        // and the duration stays 0.
        if (bigBang.Spawn(Node) is { } explosion)
        {
            m_bigBangDuration = explosion.GetInChildren<ParticleEmitter>()?.Duration ?? 0;
            PoolManager.Instance.UnSpawn(bigBang.name, explosion, m_bigBangDuration);
        }

        // This delay is independent of the explosion's duration, so the effect may outlast the
        // ship or end before it.
        Node.Destroy(bigBang.delayTime);
    }

    private void RefreshDamageDisplay()
    {
        RefreshBars();
        Decal.RefreshBruise(m_Properties.LifeShare);
    }

    private static void Remember(List<AttackCache> attackers, Node attacker)
    {
        var entry = new AttackCache(attacker, FightDefines.CacheTime);
        for (var i = 0; i < attackers.Count; i++)
        {
            if (attackers[i].attack == attacker)
            {
                // A new hit restarts the full time in place, which keeps one entry for each
                // attacker.
                attackers[i] = entry;
                return;
            }
        }

        attackers.Add(entry);
    }

    private static void ForgetOldAttacker(List<AttackCache> attackers)
    {
        for (var i = 0; i < attackers.Count; i++)
        {
            // AttackCache is a struct, so the indexer returns a copy, and the shortened time has
            // to be written back.
            attackers[i] = attackers[i] with { time = attackers[i].time - FightTime.deltaTime };
            if (attackers[i].time <= 0)
            {
                attackers.RemoveAt(i);
                return;
            }
        }
    }
}
