/*
 * Turns weapon hits and ticks of damage over time into lost life on ships, drones and skills. A
 * weapon hit takes its strength from GameMathf, scaled by the shot's share; a tick takes it from
 * TickDamage. Hits on ships go further: they feed the damage statistics, put a number on the
 * screen and, when they kill, run onShipDead for the clean-up and the battle log. In training,
 * ships lose no life, but the numbers still appear.
 */
namespace Velkaris.Game.Battle;

// Every hit of the battle passes through here. A weapon hit answers whether it counted.
public sealed partial class GameProxy
{
    /// <param name="beCollider">The part of the ship that was touched.</param>
    /// <param name="cardinal">This shot's share of the device's damage.</param>
    public bool LogicRequestDamageSpaceship(Core beAttack, Volume? beCollider, Skill skill, float cardinal, float distance,
        in BufferProperties buffProps, Node? attackGo)
    {
        // A missing record does not block the hit; a record that is not playing does. When
        // Calculate answers false, the hit ends here too, before any effect, statistic or number.
        if (currentData is { isPlaying: false } || !GameMathf.Instance.Calculate(beAttack.Properties, skill, distance, buffProps,
            out var hot, out var electric, out var kinetic, out var total, out var critFactor))
        {
            return false;
        }

        var damage = (int)(total * cardinal);
        // Read before the damage lands, so that onShipDead runs only for the hit that turns a
        // living ship into a dead one, not for later hits on the wreck.
        var wasDead = beAttack.IsDead;
        if (!IsTraining)
        {
            beAttack.ApplyEffect(attackGo, skill.GetBufferDatas());
            beAttack.ApplyDamage(attackGo, damage, beCollider?.Node);
        }

        if (beAttack.IsDead && !wasDead)
        {
            onShipDead(beAttack, attackGo);
        }

        // Each share is cut to a whole number by itself, so the shares can add up to less than the
        // damage: 5, 5 and 5 out of 15, at a cardinal of 0.5, are recorded as 2 + 2 + 2 against 7.
        statisticsDamage(damage, (int)(hot * cardinal), (int)(electric * cardinal), (int)(kinetic * cardinal), attackGo);
        var look = critFactor > 1 ? UIDamageType.CRI : skill.tacticalMarking ? UIDamageType.Multiple : UIDamageType.Normal;
        ShowDamage(damage, look, beAttack, beAttack.Node.Position);
        return true;
    }

    public bool LogicRequestDamageUav(UAVCore beAttack, Skill skill, float cardinal, float distance, in BufferProperties buffProps,
        Node? attackGo)
    {
        if (!GameMathf.Instance.Calculate(beAttack.Properties, skill, distance, buffProps, out _, out _, out _, out var total, out _))
        {
            return false;
        }

        beAttack.ApplyEffect(attackGo, skill.GetBufferDatas());
        beAttack.ApplyDamage(attackGo, (int)(total * cardinal));
        return true;
    }

    /// <param name="point">Where a hit on a shield is shown.</param>
    public bool LogicRequestDamageSkill(AbstractSkill beAttack, Volume? collider, Skill skill, float cardinal, float distance,
        in BufferProperties buffProps, Vector3 point)
    {
        // This Calculate overload returns the damage itself and no verdict on a miss, so the
        // method answers true in every case.
        var damage = (int)(GameMathf.Instance.Calculate(skill, distance, buffProps) * cardinal);
        beAttack.ApplyDamage(damage);
        beAttack.ApplyEffect(skill.GetBufferDatas());
        if (beAttack.Data.type == SkillType.Shield)
        {
            ShowDamage(damage, UIDamageType.Shield, (Component?)collider ?? beAttack, point);
        }

        return true;
    }

    /// <summary>One tick of damage over time, which reaches only the core.</summary>
    public void LogicRequestEffectDamageSpaceship(Core? hostSpaceship, float hotValue, float electValue, float kineticValue,
        Node? attackGo, bool isPercent)
    {
        if (!hostSpaceship.IsLiving() || currentData is { IsSettled: true })
        {
            return;
        }

        // A percentage is taken of the full core life, not of what is left, so ticks do not weaken
        // as the ship does.
        var damage = TickDamage(hostSpaceship.Properties.spaceship.CoreLife, hotValue, electValue, kineticValue, isPercent);
        if (!IsTraining)
        {
            hostSpaceship.ApplyDamage(attackGo, damage, null);
        }

        ShowDamage(damage, UIDamageType.Normal, hostSpaceship, hostSpaceship.Node.Position);
    }

    public void LogicRequestEffectDamageUav(UAVCore? hostUav, float hotValue, float electValue, float kineticValue, Node? attackGo,
        bool isPercent)
    {
        if (hostUav.IsLiving())
        {
            hostUav.ApplyDamage(attackGo, TickDamage(hostUav.Properties.spaceship.CoreLife, hotValue, electValue, kineticValue, isPercent));
        }
    }

    public void LogicRequestEffectDamageSkill(AbstractSkill? hostSkill, float hotValue, float electValue, float kineticValue,
        bool isPercent)
    {
        if (hostSkill.IsAlive() && hostSkill.Life >= 0)
        {
            hostSkill.ApplyDamage(TickDamage(hostSkill.Data.life, hotValue, electValue, kineticValue, isPercent));
        }
    }

    public void LogicRequestAdditionBattleLog(string msg)
    {
        if (currentData is not null)
        {
            Broadcast(FIGHT_MESSAGE.UI_BATTLE_LOG, msg, currentData.isPlaying);
        }
    }

    /// <summary>The values are shares of the full life, or else whole points held in millionths.</summary>
    private static int TickDamage(int fullLife, float hot, float electric, float kinetic, bool isPercent)
    {
        // The three kinds are rounded separately before they are added. With a full life of 1005
        // and shares of 0.1 each, every kind gives 100 and the tick is 300, where rounding the sum
        // would give 301.
        return Points(hot) + Points(electric) + Points(kinetic);

        int Points(float value) => (int)(isPercent ? fullLife * value : MathF.Floor(value * GlobleDefines.ITEMTYPEDEGREE));
    }

    private void ShowDamage(int damage, UIDamageType look, Component victim, Vector3 position) =>
        Broadcast(FIGHT_MESSAGE.UI_GAME_DAMAGE, damage, look, victim.GetKey() ?? "", position);

    private void onShipDead(Core core, Node? attackGo)
    {
        if (core.IsPlayer())
        {
            foreach (var tactic in core.Device.TacticDeviceCores)
            {
                currentData?.support_PlayerTacticalCore.RemoveDevice(tactic.device);
            }
        }

        // Without a living attacker that has an ICore there is no killer to name, and the log
        // stays silent. The player's tactical devices have already been removed by then.
        if (attackGo.IsAlive() && attackGo.Get<ICore>() is not null)
        {
            var killer = LogName(attackGo, friendKey: "C0601", enemyKey: "C0603");
            var victim = LogName(core.Node, friendKey: "C0602", enemyKey: "C0604");
            LogicRequestAdditionBattleLog(Localisation.Format("C0605", killer, victim));
        }
    }

    private static string LogName(Node unit, string friendKey, string enemyKey) =>
        unit.IsFriend() || unit.IsEnemy() ? Localisation.Format(unit.IsFriend() ? friendKey : enemyKey, Localisation.GetOrKeep(unit.Name)) : "";
}
