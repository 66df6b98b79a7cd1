/*
 * Gives a skill its muzzle, bullet, trail, halo and point effects by cloning the templates in its
 * TestEffects. A load stores the clone and its animator in a pair of fields, the Play methods feed
 * that animator a value, and the matching unload hands the clone to Discard and clears both
 * fields. Point effects are not stored; the caller keeps the node and passes it back. Templates
 * may be missing and clones may die early, hence the checks before use.
 */
namespace Velkaris.Game.Tools;

/// <summary>Shows a test skill's visuals as fresh copies of the bench's effects, and destroys them where a battle would pool them.</summary>
public sealed class TestSkillResourcer(AbstractSkill trigger) : SkillResourcer(trigger)
{
    private Node? muzzleObject;
    private Node? bulletObject;
    private Node? trailObject;
    private Node? haloObject;

    // Each visual's animator, while the visual is shown.
    private Animator? muzzleAnimator;
    private Animator? bulletAnimator;
    private Animator? trailAnimator;
    private Animator? haloAnimator;

    /// <summary>
    /// Null when the trigger is no ITestSkill; Effects then yields a default without templates.
    /// </summary>
    private readonly ITestSkill? testSkill = trigger as ITestSkill;

    /// <summary>
    /// Read at each load and not stored, because TestSkillManager.Create sets the effects after the
    /// skill has been created.
    /// </summary>
    private TestEffects Effects => testSkill?.Effects ?? default;

    public override void LoadMuzzle(string? name, Vector3 pos, Vector3 fwd)
    {
        muzzleObject = Place(Effects.MuzzleObj?.Clone(), pos, fwd);
        muzzleAnimator = AnimatorOf(muzzleObject);
    }

    public override void LoadMuzzle(string? name, Vector3 pos, Vector3 fwd, Vector3 scale)
    {
        LoadMuzzle(name, pos, fwd);
        muzzleObject?.LocalScale = scale;
    }

    public override void UpdateMuzzle(Vector3 pos, Vector3 fwd)
    {
        if (muzzleObject.IsAlive())
        {
            (muzzleObject.Position, muzzleObject.Forward) = (pos, fwd);
        }
    }

    /// <summary>
    /// Adds both lengths: an emitter of 0.5 s and an animator of 1.2 s give 1.7. Without a live
    /// muzzle the answer is 0.
    /// </summary>
    public override float GetMuzzleDuration() =>
        muzzleObject.IsAlive() ? EmitterDuration(muzzleObject) + (muzzleAnimator.OrNull()?.TotalLength ?? 0) : 0;

    public override void UnLoadMuzzle(string? name, float duration)
    {
        Discard(ref muzzleObject, duration);
        // The clone may live on for the delay, but PlayMuzzleAnimation no longer reaches it.
        muzzleAnimator = null;
    }

    public override void LoadBullet(string? name)
    {
        bulletObject = Attach(Effects.BulletObj?.Clone());
        bulletAnimator = AnimatorOf(bulletObject);
    }

    public override void UnLoadBullet(string? name)
    {
        // PlayDeath runs while the bullet is still held, and its result is the delay before the
        // bullet is destroyed.
        Discard(ref bulletObject, bulletObject.IsAlive() ? PlayDeath(bulletAnimator.OrNull()) : 0);
        bulletAnimator = null;
    }

    public override void LoadTrail(string? name)
    {
        trailObject = Attach(Effects.TrailObj?.Clone());
        trailAnimator = AnimatorOf(trailObject);
    }

    public override void UnLoadTrail(string? name)
    {
        if (trailObject.IsAlive() && trailAnimator.OrNull() is { } animator)
        {
            animator.CrossFade(DeathState, animator.StateLength * TrailFadeShare);
        }

        // The delay is taken from the trail before Discard clears the field.
        Discard(ref trailObject, GetAtDuration(trailObject));
        trailAnimator = null;
    }

    public override void LoadHalo(string? name)
    {
        haloObject = Attach(Effects.HaloObj?.Clone());
        haloAnimator = AnimatorOf(haloObject);
    }

    public override void UnLoadHalo(string? name)
    {
        Discard(ref haloObject, 0);
        haloAnimator = null;
    }

    /// <summary>The only load that heeds its name, which tells a hit from a destruction and an air burst.</summary>
    public override Node? LoadAtPoint(string? name, Vector3 pos, Vector3 fwd)
    {
        var data = m_skill.Data;
        // The first match wins: if the hit and the destruction share a name, the hit's template is
        // shown. Any other name has no template.
        var template = name == data.hitEffect ? Effects.HitObj
            : name == data.destroyEffect ? Effects.DestoryObj
            : name == data.airExplosion ? Effects.AirExplosion
            : null;
        return Place(template?.Clone(), pos, fwd);
    }

    /// <summary>
    /// Discard clears this method's own parameter; the caller's reference stays as it is.
    /// </summary>
    public override void UnLoadAtPoint(string? name, Node? obj, float duration) => Discard(ref obj, duration);

    public override void PlayMuzzleAnimation(float value) => muzzleAnimator.OrNull()?.SetFloat(ProgressParameter, value);

    public override void PlayBulletAnimation(float value) => bulletAnimator.OrNull()?.SetFloat(ProgressParameter, value);

    public override void PlayHaloAnimation(float value) => haloAnimator.OrNull()?.SetFloat(ProgressParameter, value);

    public override void PlayTrailAnimation(float value) => trailAnimator.OrNull()?.SetFloat(PowerParameter, value);

    private static Animator? AnimatorOf(Node? visual) => visual.OrNull()?.GetInChildren<Animator>();

    // Cut loose first, so that it can finish in place after its skill has gone.
    private static void Discard(ref Node? visual, float delay)
    {
        if (visual.IsAlive())
        {
            visual.SetParent(null);
            visual.Destroy(delay);
        }

        // Cleared even if the visual had already died, so that later calls find nothing to act on.
        visual = null;
    }
}
