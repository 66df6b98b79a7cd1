/*
 * Holds the muzzle, bullet, trail and halo visuals of one skill between a load call and its
 * matching unload call. Loading goes through LoadObject, then Place for a free-standing visual or
 * Attach for one that rides on the skill's node; both end in Finish. Unloading goes through
 * UnloadObject, which gives the pool a delay so that a death state or a fade can play out. PoolOf
 * picks the pool on both ways, so a visual must be unloaded under the name it was loaded with.
 */
namespace Velkaris.Game.Battle;

/// <summary>Takes one skill's visuals from the pools, drives their animations and hands them back.</summary>
public class SkillResourcer(AbstractSkill skill)
{
    protected const string ProgressParameter = "Duration";
    protected const string PowerParameter = "Power";
    protected const string DeathState = "Death";

    /// <summary>The share of the trail's current state that its fade to <see cref="DeathState"/> takes.</summary>
    protected const float TrailFadeShare = 0.1f;

    /// <summary>
    /// Shared by all skills, so the twin's name is joined together once per effect and not on every
    /// spawn and return.
    /// </summary>
    private static readonly Dictionary<string, string> FoeNames = [];

    protected readonly AbstractSkill m_skill = skill;

    private Node? muzzleGo;
    private Node? bulletGo;
    private Node? trailGo;
    private Node? haloGo;
    private Animator? muzzleAni;
    private Animator? bulletAni;
    private Animator? trailAni;
    private Animator? haloAni;

    public virtual void LoadMuzzle(string? name, Vector3 pos, Vector3 fwd)
    {
        // Replaces the reference without returning an earlier muzzle, so unload that one first. A
        // null or empty name leaves both fields null, and the later calls then do nothing.
        muzzleGo = Place(LoadObject(name), pos, fwd);
        muzzleAni = muzzleGo?.GetInChildren<Animator>();
    }

    public virtual void LoadMuzzle(string? name, Vector3 pos, Vector3 fwd, Vector3 scale)
    {
        // Goes through the virtual overload, so a subclass that overrides that one changes both.
        LoadMuzzle(name, pos, fwd);
        muzzleGo?.LocalScale = scale;
    }

    public virtual void UpdateMuzzle(Vector3 pos, Vector3 fwd)
    {
        if (muzzleGo.IsAlive())
        {
            (muzzleGo.Position, muzzleGo.Forward) = (pos, fwd);
        }
    }

    /// <summary>
    /// Adds the particles and the clips: 1.5 and 0.5 seconds give 2. It reads the muzzle now held,
    /// so ask before UnLoadMuzzle clears it, or the answer is 0.
    /// </summary>
    public virtual float GetMuzzleDuration() => muzzleGo.IsAlive() ? EmitterDuration(muzzleGo) + (muzzleAni?.TotalLength ?? 0) : 0;

    public virtual void UnLoadMuzzle(string? name, float duration)
    {
        UnloadObject(name, muzzleGo, duration);
        (muzzleGo, muzzleAni) = (null, null);
    }

    public virtual void LoadBullet(string? name)
    {
        bulletGo = Attach(LoadObject(name));
        bulletAni = bulletGo?.GetInChildren<Animator>();
    }

    public virtual void UnLoadBullet(string? name)
    {
        // PlayDeath runs first, as an argument, and the length of the state it leaves the animator
        // in becomes the delay; without a living animator the delay is 0.
        UnloadObject(name, bulletGo, PlayDeath(bulletAni));
        (bulletGo, bulletAni) = (null, null);
    }

    public virtual void LoadTrail(string? name)
    {
        trailGo = Attach(LoadObject(name));
        trailAni = trailGo?.GetInChildren<Animator>();
    }

    /// <summary>The trail stays where it is while it fades.</summary>
    public virtual void UnLoadTrail(string? name)
    {
        if (trailGo.IsAlive())
        {
            // The fade time follows the current state: a state of 2 seconds gives a fade of 0.2.
            trailAni?.CrossFade(DeathState, trailAni.StateLength * TrailFadeShare);
            // The trail is not detached here; it goes back to the pool only after its ribbon,
            // particles and clips have had their time.
            UnloadObject(name, trailGo, GetAtDuration(trailGo));
        }

        trailGo = null;
    }

    public virtual void LoadHalo(string? name)
    {
        haloGo = Attach(LoadObject(name));
        haloAni = haloGo?.GetInChildren<Animator>();
    }

    public virtual void UnLoadHalo(string? name)
    {
        UnloadObject(name, haloGo, 0);
        haloGo = null;
    }

    /// <summary>The caller keeps the effect and returns it under the same name.</summary>
    public virtual Node? LoadAtPoint(string? name, Vector3 pos, Vector3 fwd) => Place(LoadObject(name), pos, fwd);

    public virtual void UnLoadAtPoint(string? name, Node? obj, float duration) => UnloadObject(name, obj, duration);

    public virtual void PlayMuzzleAnimation(float value) => muzzleAni?.SetFloat(ProgressParameter, value);

    public virtual void PlayBulletAnimation(float value) => bulletAni?.SetFloat(ProgressParameter, value);

    public virtual void PlayHaloAnimation(float value) => haloAni?.SetFloat(ProgressParameter, value);

    public virtual void PlayTrailAnimation(float value) => trailAni?.SetFloat(PowerParameter, value);

    /// <summary>Seconds for which an effect must stay out: its trail, its particles and its clips, added up.</summary>
    public float GetAtDuration(Node? obj) => obj.IsAlive()
        ? (obj.GetInChildren<TrailRenderer>()?.Duration ?? 0) + EmitterDuration(obj) + (obj.GetInChildren<Animator>()?.TotalLength ?? 0)
        : 0;

    protected static float EmitterDuration(Node obj) => obj.GetInChildren<ParticleEmitter>()?.Duration ?? 0;

    /// <summary>Switches to the death state, if there is one, and returns the length of the state it is then in.</summary>
    protected static float PlayDeath(Animator? animator)
    {
        if (!animator.IsAlive())
        {
            return 0;
        }

        animator.Play(DeathState);
        // A step of zero time makes the animator enter the state just asked for, so that
        // StateLength no longer reads the state before it.
        animator.Advance(0);
        return animator.StateLength;
    }

    protected Node? Place(Node? visual, Vector3 pos, Vector3 fwd)
    {
        if (visual is not null)
        {
            (visual.Position, visual.Forward) = (pos, fwd);
            Finish(visual);
        }

        return visual;
    }

    protected Node? Attach(Node? visual)
    {
        if (visual is not null)
        {
            visual.SetParent(m_skill.Node, keepWorldPose: false);
            // Clears whatever local pose the pooled visual had from its last use, so that it sits
            // exactly on the skill's node.
            visual.ResetLocalPose();
            Finish(visual);
        }

        return visual;
    }

    private void Finish(Node visual)
    {
        // A pooled visual may still carry the tag and layer of its last user, so they are set anew
        // at each load, children included.
        visual.SetTagAndLayer(m_skill.Node.Tag, m_skill.Node.Layer, children: true);
        FightSoundManager.Instance.TryPlay(visual);
    }

    private Node? LoadObject(string? name) => string.IsNullOrEmpty(name) ? null : PoolManager.Instance.Spawn(PoolOf(name), grow: true);

    private void UnloadObject(string? name, Node? go, float duration)
    {
        // A visual that is already gone, or that has no name to find its pool by, is passed over.
        if (go.IsAlive() && !string.IsNullOrEmpty(name))
        {
            PoolManager.Instance.UnSpawn(PoolOf(name), go, duration);
        }
    }

    /// <summary>An enemy's skill uses the effect's enemy-coloured twin where there is one.</summary>
    private string PoolOf(string name)
    {
        // The answer must be the same at load and at unload, or the visual would go back to a
        // different pool from the one it came from.
        if (!m_skill.IsEnemy())
        {
            return name;
        }

        if (!FoeNames.TryGetValue(name, out var twin))
        {
            FoeNames[name] = twin = name + FightDefines.ResEnemySuffix;
        }

        // Only the name is cached; whether the twin can be spawned is asked each time, and the
        // plain effect serves when it cannot.
        return PoolManager.Instance.CanSpawn(twin) ? twin : name;
    }
}
