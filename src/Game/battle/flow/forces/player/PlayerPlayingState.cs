/*
 * Entering sends the fleet into Custom and subscribes to skill messages and pointer events;
 * leaving has to drop the same subscriptions. Clicks and drags both end in SelectCore, which moves
 * the range display from one ship to the next. Hint messages preview a skill and hold the lock,
 * while fire messages release the skill or show why it was refused. Selection and refusal share
 * the timer, so that a newly picked ship can show its refusal at once.
 */
namespace Velkaris.Game.Battle;

/// <summary>The fleet fights: the selected ship shows its range, and tactical skills are aimed and released.</summary>
public sealed class PlayerPlayingState : FSMState<PlayerManager, GameState>
{
    /// <summary>Stretches a beam's lock time so that it outlasts any press of its button.</summary>
    private const float HeldLockFactor = 10000;
    /// <summary>
    /// Unscaled time that must pass after a shown refusal; those that come sooner are dropped, not
    /// queued.
    /// </summary>
    private const float RefusalInterval = 5;

    /// <summary>
    /// The ship whose range is on display. It may have died since, hence the checks before each
    /// use.
    /// </summary>
    private Core? lastPickCore;

    /// <summary>When a refusal was last shown, in unscaled time.</summary>
    private float timer = float.NegativeInfinity;

    public override GameState StateID => GameState.Playing;

    public override void Enter(PlayerManager owner)
    {
        owner.GetArmy().ForEach(HightlightManager.Instance.FlashingOff);
        owner.Order(ShipStatus.Custom);
        GameProxy.Instance.RegisterListener<Core, DeviceCore, bool>(FIGHT_MESSAGE.CORE_SKILL_HINT, OnHint);
        GameProxy.Instance.RegisterListener<Core, DeviceCore>(FIGHT_MESSAGE.CORE_SKILL_FIRE, OnFire);
        FightEventSystem.Instance.OnDragSpaceshipStart += SelectCore;
        FightEventSystem.Instance.OnClick += OnClick;
    }

    public override void Exit(PlayerManager owner)
    {
        GameProxy.Instance.UnRegisterListener<Core, DeviceCore, bool>(FIGHT_MESSAGE.CORE_SKILL_HINT, OnHint);
        GameProxy.Instance.UnRegisterListener<Core, DeviceCore>(FIGHT_MESSAGE.CORE_SKILL_FIRE, OnFire);
        // Leaving also happens while the manager is being destroyed, when the event system may be
        // gone already.
        if (FightEventSystem.Existing is { } hub)
        {
            hub.OnDragSpaceshipStart -= SelectCore;
            hub.OnClick -= OnClick;
        }

        lastPickCore.OrNull()?.ActiveWeaponHint(false);
    }

    private void OnClick(Vector3 mousePos)
    {
        if (!Selection.IsMouseInUI(mousePos))
        {
            SelectCore(Selection.PickPlayerShipCore(mousePos));
        }
    }

    private void SelectCore(Core? core)
    {
        // Picking the same ship again leaves the timer alone, so repeated clicks do not bring its
        // refusals back early.
        if (lastPickCore != core && lastPickCore.IsAlive())
        {
            lastPickCore.ActiveWeaponHint(false);
            timer = float.NegativeInfinity;
        }

        lastPickCore = core;
        core.OrNull()?.ActiveWeaponHint(true);
    }

    /// <summary>A skill button is held or let go: previews the cost and the aim, and holds a beam ship on its target.</summary>
    private void OnHint(Core core, DeviceCore deviceCore, bool show)
    {
        var device = deviceCore.device;
        if (!core.IsLiving() || !core.HasTactic(device.templateId))
        {
            return;
        }

        // A cost of 30 on a ship with 120 energy gives 0.25. A negative cost counts as 0, and an
        // energy of 0 as 1, which avoids dividing by zero.
        var energyShare = (float)Math.Max(device.energyCost, 0) / Math.Max(core.Properties.spaceship.Energy, 1);
        GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_UPDATE_PREVIEW_ENERGY, show, energyShare);
        switch (device.tacticalLaunchType)
        {
            case TacticalLaunchType.Line:
                core.ActiveLineTacticalHint(show, device.skill.lifeTDistance);
                break;
            case TacticalLaunchType.Sides:
                core.ActiveSidesTacticalHint(show, device.skill.maxShootRange);
                break;
            case TacticalLaunchType.RangeRease or TacticalLaunchType.RangeNone:
                core.ActiveRangeTacticalHint(show, device.skill.maxShootRange);
                break;
        }

        // Letting go ends the lock even if the target died meanwhile.
        var lockTime = core.Device.OnGetTacticSkillLockTime(device.skill);
        // Pressing needs a target to lock on to, letting go only a ship in Lock. With a lock time
        // of 2, pressing sets 20000 and letting go sets 0.
        if (lockTime > 0 && (show ? core.GetTarget() is not null : core.IsInState(ShipStatus.Lock)))
        {
            core.SetLockTarget(show ? lockTime * HeldLockFactor : 0);
        }
    }

    private void OnFire(Core core, DeviceCore deviceCore)
    {
        if (!core.IsLiving())
        {
            return;
        }

        var device = deviceCore.device;
        var target = core.GetTarget();
        // The target goes in by reference and may come back changed, so the release below has to
        // use this variable and not ask the ship again.
        var release = core.Device.OnGetReleaseObject(device, ref target);
        // Energy is asked about only when there is something to release at, so a missing release
        // object decides the message even if energy is short too.
        if (release is null || !deviceCore.canEnergy(core))
        {
            Refuse(core, release is null ? "C0232" : "C0107");
            return;
        }

        core.Device.OnReleaseTacticSkill(device.templateId, device.skill.type, release, target, core.Properties.bufferProperties);
        // Firing locks for the skill's plain time, without the factor used while the button is
        // held.
        if (core.Device.OnGetTacticSkillLockTime(device.skill) is > 0 and var lockTime)
        {
            core.SetLockTarget(lockTime);
        }
    }

    private void Refuse(Core core, string reasonKey)
    {
        // Negative infinity lets the first refusal through. After one at 10, the next shows only
        // later than 15.
        if (Time.UnscaledNow - timer > RefusalInterval)
        {
            timer = Time.UnscaledNow;
            core.SetHUDTitle(Localisation.Get(reasonKey), "");
        }
    }
}
