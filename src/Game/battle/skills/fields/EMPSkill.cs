/*
 * Scales its node up from the release point and lets the contacts met on the way do the hitting.
 * onLoadResource shows the muzzle flash and launches, then OnStep enlarges the node towards
 * reachVector. OnEnterTrigger checks ships, drones and skills, while OnByTrigger settles a meeting
 * with an enemy skill. The two share protectedObjects: a shield's owner is spared only if the
 * shield's contact comes before that of the ship's core.
 */
namespace Velkaris.Game.Battle;

/// <summary>A wave that spreads from where it was released and hits each thing that it reaches, once.</summary>
public class EMPSkill : AttackSkill
{
    /// <summary>The owners of the shields that took the wave.</summary>
    private readonly List<Node?> protectedObjects = [];

    private float currentSpeed;
    private Vector3 reachVector;

    public override void OnBinding(Skill skill, Node? owner, Node? releaser, Node? target, in BufferProperties bufferProps)
    {
        base.OnBinding(skill, owner, releaser, target, bufferProps);
        currentSpeed = skill.initSpeed;
        reachVector = new Vector3(skill.scalingFactor);
    }

    public override void OnEnterTrigger(Volume volume)
    {
        // Only the core part counts, or a ship would be hit five times.
        if (ShipOf(volume) is { } core && core.coreObj == volume.Node && !protectedObjects.Contains(core.Node))
        {
            onCheckSpaceship(volume);
        }

        onCheckUAV(volume);
        onCheckSkill(volume);
    }

    public override void OnByTrigger(AbstractSkill skill, Volume volume)
    {
        if (!this.IsEnemy(skill) || skill.Data.type is SkillType.Beam or SkillType.GuideBeam)
        {
            return;
        }

        if (IsStoppedBy(skill))
        {
            // This branch does not end the wave, so it can go on to other ships after a shield has
            // stopped it here.
            protectedObjects.Add(skill.Owner);
            LogicProcess(skill, volume, DistanceFlown);
        }
        else if (skill.Data.type != SkillType.Shield && m_skill.destroyed)
        {
            OnDestroyTrigger();
        }
    }

    protected override IEnumerable<Wait> onLoadResource()
    {
        isUpdateTrajectory = false;
        yield return Wait.EndOfFrame;
        LoadMuzzleFlash();
        Launch();
        yield return Wait.For(Ignite());
    }

    protected override void OnStep()
    {
        base.OnStep();
        MoveMuzzleFlash();
        if (isUpdateTrajectory)
        {
            currentSpeed = Accelerated(currentSpeed);
            // Each frame covers a share of the scale still missing, so growth slows down: with a
            // steady share of 0.1, a scale going from 0 to 100 reads 10, 19, 27.1.
            Node.LocalScale = Maths.Lerp(Node.LocalScale, reachVector, FightTime.deltaTime * currentSpeed);
        }
    }

    protected override void OnEnd() => UnloadVisuals(muzzleDelay: 0);

    protected override Vector3 onGetHitPoint(Volume volume) => PointAheadOn(volume, SkinPoint(volume));

    protected override void onHit(Vector3 hitPoint, Volume volume)
    {
        PlayEffect(m_skill.hitEffect, hitPoint);
        LeaveHalo(hitPoint, volume);
    }
}
