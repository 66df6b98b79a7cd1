using System.Diagnostics.CodeAnalysis;

namespace Velkaris.Game.Battle;

// Whom a skill may affect, and the road from a touch to a damage request.
public abstract partial class AbstractSkill
{
    /// <summary>A shield is a valid target whatever the masks say.</summary>
    public bool onCheckValideSkill(AbstractSkill other) =>
        !useUnitValid || other.Data.type == SkillType.Shield || UnitTypeHelper.Any(MaskFor(other), other.Data.type);

    public bool onCheckValideSpaceship([NotNullWhen(true)] Core? core)
    {
        if (!core.IsLiving() || !core.IsInitialzied)
        {
            return false;
        }

        var isOwnShip = core == m_ownerCore || (m_ownerUavCore.IsAlive() && m_ownerUavCore.Owner == core);
        return isOwnShip ? UnitTypeHelper.HasSelf(EitherMask) : UnitTypeHelper.Any(MaskFor(core), core.Properties.ShipClass);
    }

    public bool onCheckValideUav([NotNullWhen(true)] UAVCore? uav)
    {
        if (!uav.IsLiving() || !uav.IsActive)
        {
            return false;
        }

        var isOwnDrone = uav == m_ownerUavCore || (m_ownerCore.IsAlive() && uav.Owner == m_ownerCore);
        return isOwnDrone ? UnitTypeHelper.HasSelfUav(EitherMask) : UnitTypeHelper.HasUav(MaskFor(uav));
    }

    private UnitMask EitherMask => m_skill._enemyValidMask | m_skill._playerValidMask;

    /// <summary>Each of these answers whether the hit counted.</summary>
    protected bool LogicProcess(Core core, Volume volume, float distance)
    {
        var hitPoint = onGetHitPoint(volume);
        var counted = GameProxy.Instance.LogicRequestDamageSpaceship(core, volume, m_skill, m_cardinal, distance, m_buffProps, m_owner);
        return ShowHit(counted, hitPoint, volume);
    }

    protected bool LogicProcess(UAVCore uav, Volume volume, float distance)
    {
        var hitPoint = onGetHitPoint(volume);
        var counted = GameProxy.Instance.LogicRequestDamageUav(uav, m_skill, m_cardinal, distance, m_buffProps, m_owner);
        return ShowHit(counted, hitPoint, volume);
    }

    protected bool LogicProcess(AbstractSkill skill, Volume volume, float distance)
    {
        var hitPoint = onGetHitPoint(volume);
        var counted = GameProxy.Instance.LogicRequestDamageSkill(skill, volume, m_skill, m_cardinal, distance, m_buffProps, hitPoint);
        return ShowHit(counted, hitPoint, volume);
    }

    protected virtual void onHit(Vector3 hitPoint, Volume volume)
    {
    }

    protected virtual Vector3 onGetHitPoint(Volume volume) => Vector3.Zero;

    /// <summary>Whether a shield stops skills of this one's kind.</summary>
    protected bool IsStoppedBy(AbstractSkill other) =>
        other.Data.type == SkillType.Shield && UnitTypeHelper.Any(other.Data._enemyValidMask, m_skill.type);

    /// <summary>Where the skill's line of flight meets the volume on the way to its origin, or else the estimate.</summary>
    protected Vector3 PointAheadOn(Volume volume, Vector3 estimate) =>
        volume.Raycast(new Ray(Node.Position, Node.Forward), out var hit, Vector3.Distance(Node.Position, volume.Node.Position))
            ? hit.Point
            : estimate;

    /// <summary>The volume's origin, moved a skin's depth toward the skill.</summary>
    protected Vector3 SkinPoint(Volume volume)
    {
        var (origin, bounds) = (volume.Node.Position, volume.Bounds);
        return origin + (bounds.ClosestPoint(Node.Position) - origin).Normalized * ContactOffset * bounds.Extents.Length();
    }

    /// <summary>Swings an estimate outside the volume onto the skill's forward line, if it lies ahead at all.</summary>
    protected Vector3 OntoForwardLine(Vector3 estimate, Volume volume)
    {
        var offset = estimate - Node.Position;
        var alignment = Vector3.Dot(Node.Forward, offset.Normalized);
        return MathF.Abs(alignment) < Maths.Tiny || volume.Bounds.Contains(Node.Position)
            ? estimate
            : Node.Position + Node.Forward * (offset.Length() / alignment);
    }

    private UnitMask MaskFor(Component target) => this.IsEnemy(target) ? m_skill._enemyValidMask : m_skill._playerValidMask;

    private bool ShowHit(bool counted, Vector3 hitPoint, Volume volume)
    {
        if (counted)
        {
            onHit(hitPoint, volume);
        }

        return counted;
    }
}
