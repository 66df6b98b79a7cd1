/*
 * Judges whether a device is worth firing by its launch type first, then its skill type, then its
 * range, from the distance between the two ships' nodes.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Driver;

/// <summary>When a commander, quick or slow, judges a ship's tactical device worth firing at a target.</summary>
internal static class Tactics
{
    private const float LanceArc = 8;
    private const float CloseRange = 200;

    /// <summary>
    /// The first matching arm decides, so an EMP that is not launched in a line is held to
    /// CloseRange, whatever its own range.
    /// </summary>
    public static bool IsOfUse(Core ship, Core target, Device device) => device.tacticalLaunchType switch
    {
        TacticalLaunchType.Line => Distance(ship, target) < device.skill.maxShootRange
            && Maths.Angle(ship.Node.Forward, target.Node.Position - ship.Node.Position) < LanceArc,
        _ when device.skill.type == SkillType.EMP => Distance(ship, target) < CloseRange,
        _ when device.skill.maxShootRange > 0 => Distance(ship, target) < device.skill.maxShootRange,
        _ => ship.OnBeAttackByHowMuchSpaceship() > 0,
    };

    private static float Distance(Core from, Core to) => Vector3.Distance(from.Node.Position, to.Node.Position);
}
