/*
 * Trigger callbacks keep two lists of the volumes in touch with the beam, and OnFixedUpdate walks
 * them to decide what is struck and what stops the ray. Skills are met first, and ships and drones
 * only if no shield stops the beam. The volume that stops it is kept in blockCollider, which
 * Stretch reads to shorten the drawn line. beamHits holds one entry for each struck volume; it
 * serves both to place the effects and to tell a new contact from an old one.
 */
namespace Velkaris.Game.Battle;

// What touches the beam, which of that it hits, and the effects where it does.
public partial class BeamSkill
{
    /// <summary>
    /// The timer starts here and later restarts from 0, so the first cycle comes 0.1 seconds sooner
    /// than the following ones.
    /// </summary>
    private const float CycleHeadStart = 0.1f;

    // Both nearest first.
    private readonly List<Volume> shipColliders = [];
    private readonly List<Volume> skillColliders = [];

    private readonly List<BeamHit> beamHits = [];

    /// <summary>The ships already damaged in this cycle.</summary>
    private readonly List<Core> hitCores = [];

    /// <summary>
    /// Where the drawn line ends. It stays set between steps, until its volume exits or another one
    /// takes over.
    /// </summary>
    private Volume? blockCollider;
    private float stayTimer = CycleHeadStart;

    public override void OnEnterTrigger(Volume volume)
    {
        (volume.Node.Layer == LayerManager.skillLayer ? skillColliders : shipColliders).Add(volume);
        // Distances have changed since the last entry, so both lists are sorted again, not just
        // the one that grew. Between entries the order stands as it is.
        var beamColliderComparer = new ColliderComparer(Node);
        beamColliderComparer.Sort(skillColliders);
        beamColliderComparer.Sort(shipColliders);
    }

    public override void OnExitTrigger(Volume volume)
    {
        // Without this the line would go on ending at a volume that the beam no longer touches.
        blockCollider = blockCollider == volume ? null : blockCollider;
        shipColliders.Remove(volume);
        skillColliders.Remove(volume);
        if (ShipOf(volume) is { } core)
        {
            // With its core and its hit entry forgotten, a ship that comes back within the same
            // cycle can be struck at once.
            hitCores.Remove(core);
        }

        ForgetHit(volume);
    }

    /// <summary>
    /// Answers only a living skill of another tag that is a shot, an obstacle or something that
    /// stops the beam. MeetSkills calls this once a cycle for each skill still in touch.
    /// </summary>
    public override void OnByTrigger(AbstractSkill skill, Volume volume)
    {
        if (skill.IsAlive() && skill.Node.Tag != Node.Tag &&
            (skill.Data.type.IsShot() || skill.Data.type == SkillType.Obstacle || IsStoppedBy(skill)))
        {
            LogicProcess(skill, volume, DistanceFlown);
        }
    }

    protected override void OnFixedUpdate()
    {
        if (IsEnded || !m_releaser.IsAlive() || !m_owner.IsAlive())
        {
            return;
        }

        stayTimer += FightTime.deltaTime;
        // The excess over the cycle is dropped at the reset, so a cycle lasts until the first step
        // that passes LaserDamageCycle.
        var isCycle = stayTimer > FightDefines.LaserDamageCycle;
        if (isCycle)
        {
            stayTimer = 0;
            hitCores.Clear();
        }

        if (!MeetSkills(isCycle))
        {
            MeetUnits(isCycle);
        }
    }

    /// <summary>
    /// Stretch measures the blocked line to this same point, so the line ends where the hit effect
    /// sits.
    /// </summary>
    protected override Vector3 onGetHitPoint(Volume volume) => PointAheadOn(volume, OntoForwardLine(SkinPoint(volume), volume));

    protected override void onHit(Vector3 hitPoint, Volume volume)
    {
        // A later hit on the same volume keeps its first effect. After the end nothing is added,
        // because OnEnd has already emptied the list.
        if (IndexOfHit(volume) < 0 && !IsEnded)
        {
            var effect = m_resourcer.LoadAtPoint(m_skill.hitEffect, hitPoint, Node.Forward);
            if (m_skill.scalingFactor > 0)
            {
                effect?.LocalScale = new Vector3(m_skill.scalingFactor);
            }

            // The entry is added even if no effect was loaded, since MeetUnits takes a volume
            // without an entry for a new contact.
            beamHits.Add(new BeamHit(volume, effect, effect?.GetInChildren<Animator>()));
        }

        LeaveHalo(volume.Node.Position, volume);
    }

    /// <summary>Keeps each hit effect on the spot where the beam meets its volume.</summary>
    protected void UpdateHitEffects()
    {
        foreach (var (volume, hitObject, hitAnimator) in beamHits)
        {
            // The assignment also hides the effect while its volume isn't live; the entry stays,
            // so the effect can show again later.
            if (hitObject.IsAlive() && (hitObject.Active = volume.IsLive))
            {
                (hitObject.Position, hitObject.Forward) = (onGetHitPoint(volume), Node.Forward);
                hitAnimator?.SetFloat("Duration", LifeShare);
            }
        }
    }

    /// <summary>True when an enemy shield stops the beam, wherever on its line that is.</summary>
    private bool MeetSkills(bool isCycle)
    {
        foreach (var volume in skillColliders)
        {
            if (!volume.IsLive || !mainCollider.IsAlive() || volume.Node.GetInParent<AbstractSkill>() is not { IsEnded: false } skill)
            {
                continue;
            }

            // The two skills act on each other only once a cycle, but the check for a stop below
            // runs at each step.
            if (isCycle)
            {
                skill.OnByTrigger(this, mainCollider);
                OnByTrigger(skill, volume);
            }

            if (IsStoppedBy(skill) && skill.Node.Tag != Node.Tag)
            {
                blockCollider = volume;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Goes from the nearest volume outward and ends at the first that stands in the way, unless
    /// the beam penetrates. A volume without a hit entry is struck at once, without waiting for the
    /// cycle.
    /// </summary>
    private void MeetUnits(bool isCycle)
    {
        for (var i = 0; i < shipColliders.Count; i++)
        {
            var volume = shipColliders[i];
            var strikes = isCycle || IndexOfHit(volume) < 0;
            if (volume.IsLive && (volume.Node.IsUav() ? MeetDrone(volume, strikes) : MeetShipPart(volume, i, strikes)) && !m_skill.penetrate)
            {
                blockCollider = volume;
                return;
            }
        }
    }

    /// <summary>True when the part stands in the beam's way.</summary>
    private bool MeetShipPart(Volume volume, int index, bool strikes)
    {
        // A ship already hit in this cycle returns false below and so doesn't end the loop; this
        // check keeps the beam from reaching the parts behind it. With the blocker at index 1,
        // parts 2 and up are skipped. A blocker that isn't in this list has index -1, which puts
        // all parts behind it.
        var isBehindBlock = !m_skill.penetrate && blockCollider.IsAlive() && index > shipColliders.IndexOf(blockCollider);
        if (isBehindBlock || ShipOf(volume) is not { } core || !onCheckValideSpaceship(core) || hitCores.Contains(core))
        {
            return false;
        }

        if (strikes)
        {
            onTriggerCore(core, volume);
            hitCores.Add(core);
        }

        // The beam now stops at another part, so the effect on the former blocker goes. MeetUnits
        // replaces blockCollider only after this returns.
        if (!m_skill.penetrate && blockCollider is not null && blockCollider != volume)
        {
            ForgetHit(blockCollider);
        }

        return true;
    }

    /// <summary>
    /// Drones aren't entered in hitCores; the cycle and the hit entry alone pace their damage.
    /// </summary>
    private bool MeetDrone(Volume volume, bool strikes)
    {
        var uav = volume.Node.GetInParent<UAVCore>();
        if (!onCheckValideUav(uav))
        {
            return false;
        }

        if (strikes)
        {
            onTriggerUAV(uav, volume);
        }

        return true;
    }

    /// <summary>
    /// Returns -1 when the volume has no entry, as the search runs down past index 0.
    /// </summary>
    private int IndexOfHit(Volume volume)
    {
        var index = beamHits.Count - 1;
        while (index >= 0 && beamHits[index].volume != volume)
        {
            index--;
        }

        return index;
    }

    /// <summary>
    /// Once forgotten, the volume counts as a new contact and can be struck before the next cycle.
    /// </summary>
    private void ForgetHit(Volume volume)
    {
        if (IndexOfHit(volume) is >= 0 and var index)
        {
            m_resourcer.UnLoadAtPoint(m_skill.hitEffect, beamHits[index].hitObject, 0);
            beamHits.RemoveAt(index);
        }
    }

    /// <summary>A volume that the beam has hit and still touches, with the effect that shows it.</summary>
    private readonly record struct BeamHit(Volume volume, Node? hitObject, Animator? hitAnimator);
}
