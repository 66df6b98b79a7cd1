/*
 * Picks, launches and cools the tactical devices. The short OnReleaseTacticSkill takes the first
 * device of a kind, lets OnGetReleaseObject choose the launch point and perhaps another target,
 * and passes both to the long overload. That one walks the tactical devices and sends drone bays
 * to TryLaunchDrones and the rest to Release, and both pay through Spend. CoolTacticalDevices,
 * driven by OnUpdate, runs the cooldowns and closes launches whose drones are gone.
 */
namespace Velkaris.Game.Battle;

// Tactical devices, which the player or the AI releases on demand.
public sealed partial class DeviceController
{
    private readonly List<AbstractSkill> shieldList = [];

    public bool HasTactic(int template) => m_tacticDeviceCores.Exists(tactic => tactic.device.templateId == template);

    /// <summary>
    /// Being fitted is enough here: a device that is cooling or used up still counts.
    /// </summary>
    public bool HasTactic(SkillType type) => FirstTactic(type) is not null;

    /// <summary>The newest of the ship's shields that is still up.</summary>
    public AbstractSkill? OnGetLastShieldObject()
    {
        // Shields are appended as they are raised, so once the dead ones are dropped the last
        // entry is the newest.
        shieldList.RemoveAll(static shield => !shield.IsAlive());
        return shieldList.Count > 0 ? shieldList[^1] : null;
    }

    /// <summary>Seconds for which a beam holds its ship on the target; 0 for any other skill.</summary>
    public float OnGetTacticSkillLockTime(Skill skill) =>
        skill.type is SkillType.Beam or SkillType.GuideBeam or SkillType.TacticalBeam
            ? MathF.Max(skill.missileIgnitionTime + skill.lifeTime + skill.connectTime, 0)
            : 0;

    /// <summary>The object that a tactical device would launch from, or nothing if it cannot. May change the target.</summary>
    public Node? OnGetReleaseObject(Device d, ref Node? target)
    {
        switch (d.tacticalLaunchType)
        {
            case TacticalLaunchType.Line:
                // Without a bow mount or a tactical point on it, the ship's own node serves, and
                // the target stays as it was.
                return MountOf(SpaceshipPart.Bow)?.GetTactical() ?? Node;
            case TacticalLaunchType.Sides:
                return BroadsideLaunchPoint(d, ref target);
            case TacticalLaunchType.RangeNone:
                return RangedLaunchPoint(d, ref target);
            case TacticalLaunchType.None:
                // These devices work on the ship itself, so whatever target came in is replaced.
                target = Node;
                return Node;
            default:
                return Node;
        }
    }

    /// <summary>Releases the first tactical device of a kind at the ship's current target.</summary>
    public void OnReleaseTacticSkill(SkillType type)
    {
        if (core is null || FirstTactic(type) is not { } tactic)
        {
            return;
        }

        var target = core.GetTarget();
        // A null launch point is let through here; the long overload refuses it before anything is
        // spent.
        var release = OnGetReleaseObject(tactic.device, ref target);
        OnReleaseTacticSkill(tactic.device.templateId, type, release, target, core.Properties.bufferProperties);
    }

    /// <summary>Releases every ready device of the kind; only those of one template if <paramref name="deviceID"/> is above 0.</summary>
    public void OnReleaseTacticSkill(int deviceID, SkillType type, Node? release, Node? target, BufferProperties buffProperties)
    {
        // This range test depends on the declared order of SkillType, so a kind moved outside
        // these two bounds can no longer be released.
        if (type is < SkillType.Projectile or > SkillType.TacticalRocket || !release.IsAlive())
        {
            return;
        }

        foreach (var tactic in m_tacticDeviceCores)
        {
            // Energy is checked again for each device because every release lowers it. With 50
            // energy and two devices that cost 30, the first leaves 20 and the second is skipped.
            if (!tactic.canEnergy(core) || !tactic.canUse)
            {
                continue;
            }

            if (type == SkillType.Uav)
            {
                TryLaunchDrones(tactic, release, target, buffProperties);
            }
            else if (tactic.device.skill.type == type && (deviceID < 1 || tactic.device.templateId == deviceID))
            {
                Release(tactic, release, target, buffProperties);
            }
        }
    }

    private void Release(DeviceCore tactic, Node release, Node? target, in BufferProperties buffs)
    {
        var type = tactic.device.skill.type;
        var hasOwnClass = type is SkillType.Shield or SkillType.EMP or SkillType.Halo or SkillType.Buff;
        var def = hasOwnClass ? SkillFactory.CreateDef(type) : SkillFactory.CreateDef<VirtualSkill>();
        if (tactic.Describe(def, Node, release, target, buffs).Create() is { } skill && type == SkillType.Shield)
        {
            shieldList.Add(skill);
        }

        Spend(tactic, tactic.coolDown);
    }

    /// <summary>
    /// The cooldown is a parameter because a drone bay adds its flight time: 20 seconds of cooldown
    /// and 30 of flight show as 50 while the drones are out.
    /// </summary>
    private void Spend(DeviceCore tactic, float coolDown)
    {
        tactic.costEnergy(core);
        tactic.release();
        tactic.resetCoolDown(coolDown);
    }

    private void CoolTacticalDevices(float dt)
    {
        foreach (var tactic in m_tacticDeviceCores)
        {
            // A bay's timer stands still while its drones are out. EndLaunch then replaces it with
            // the real recharge: with a cooldown of 20 and 3 of 4 drones home, 20 × (2 - 0.75) =
            // 25 seconds.
            if (LaunchOf(tactic) is not { } launch)
            {
                tactic.update(dt);
            }
            else if (launch.IsOver)
            {
                EndLaunch(launch);
            }
        }
    }

    /// <summary>
    /// Initialize adds devices by falling priority, so the first match is the one with the highest
    /// priority.
    /// </summary>
    private DeviceCore? FirstTactic(SkillType type)
    {
        foreach (var tactic in m_tacticDeviceCores)
        {
            if (tactic.device.skill.type == type)
            {
                return tactic;
            }
        }

        return null;
    }

    /// <summary>
    /// The incoming target only decides which wing is asked first; the wing's own valid target then
    /// replaces it. If neither wing has one, the target becomes null and the near wing's point is
    /// still returned.
    /// </summary>
    private Node? BroadsideLaunchPoint(Device d, ref Node? target)
    {
        var (near, far) = WingsTowards(target);
        target = near?.GetValideTarget(d);
        if (target is not null)
        {
            return near?.GetTactical();
        }

        target = far?.GetValideTarget(d);
        return (target is null ? near : far)?.GetTactical();
    }

    private Node? RangedLaunchPoint(Device d, ref Node? target)
    {
        var (near, far) = WingsTowards(target);
        // A living target within range is kept. With a range of 300, one at 350 is swapped for the
        // first that any mount can reach, and if there is none the result is null.
        if (!target.IsAlive() || Vector3.Distance(Node.Position, target.Position) > d.skill.maxShootRange)
        {
            if (FirstValidTarget(d) is not { } inReach)
            {
                return null;
            }

            target = inReach;
        }

        return (near ?? far)?.GetTactical();
    }

    private Node? FirstValidTarget(Device d)
    {
        foreach (var mount in m_weaponControllers)
        {
            if (mount.OrNull()?.GetValideTarget(d) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The wing mount on the target's side and the other one. Without a target, chance picks the side.</summary>
    private (WeaponController? Near, WeaponController? Far) WingsTowards(Node? target)
    {
        // The sign of Y tells the side: forward (0, 0, 1) and a target towards (1, 0, 0) give Y =
        // 1, so right. Dead ahead or astern gives 0 and counts as left.
        var isRight = target.IsAlive()
            ? Vector3.Cross(Node.Forward, target.Position - Node.Position).Y > 0
            : Dice.Play.Value > 0.5f;
        var left = MountOf(SpaceshipPart.LeftWing);
        var right = MountOf(SpaceshipPart.RightWing);
        return isRight ? (right, left) : (left, right);
    }
}
