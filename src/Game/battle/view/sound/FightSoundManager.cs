/*
 * Plays effect sounds at the position of the object that caused them and reuses the audio sources.
 * TryPlay picks a clip, takes a source from the pool, sets it up and adds an entry to the busy
 * list. The frame update moves each source with its target, counts its time down and gives
 * finished sources back. The base pitch applies both to sounds already playing and to those
 * started later.
 */
using System.Runtime.InteropServices;

namespace Velkaris.Game.Battle;

/// <summary>Plays the battle's sounds where they happen, from a pool of sources, and only a few copies of one clip at a time.</summary>
public sealed class FightSoundManager : MonoSingleton<FightSoundManager>
{
    private const int mLimitNum = FightDefines.MaxLimitSound;
    private const float NearDistance = 60;
    private const float FarDistance = 1000;
    private const float Positional = 1;

    /// <summary>Guards taking and returning sources; the list of playing sounds belongs to the main thread alone.</summary>
    private static readonly Lock objLock = new();

    private readonly List<PlaySoundInfo> mBusyPlayAudioList = [];
    /// <summary>
    /// Sources handed out and not yet returned. A source is moved between this list and the free
    /// queue only under the lock.
    /// </summary>
    private readonly List<AudioSource> spawned = [];
    private readonly Queue<AudioSource> despawned = [];
    private float audioPitch = 1;

    /// <summary>The source that the pool copies when it has no free one.</summary>
    private AudioSource audioObject = null!;

    /// <summary>Plays one clip of the sound set on or below an effect's object.</summary>
    public void TryPlay(Node? go)
    {
        if (!go.IsAlive() || go.GetInChildren<SkillSounder>() is not { audioClips.Length: > 0, source: { } settings } set)
        {
            return;
        }

        // A random clip of the set is chosen. An empty slot in the array is logged as a content
        // error and nothing plays.
        if (set.audioClips[Dice.Cosmetic.Range(0, set.audioClips.Length)] is not { } clip)
        {
            Util.LogError("绑定素材错误啦！！！！！！！" + go.Name);
            return;
        }

        // Copies are counted by clip name across all targets. A sound over the limit is dropped,
        // not queued for later.
        if (GetBusyPlayCount(clip.Name) > mLimitNum)
        {
            return;
        }

        var source = Take(go);
        (source.Volume, source.Pitch, source.Loop, source.Mute) = (settings.Volume, settings.Pitch * audioPitch, settings.Loop, settings.Mute);
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (settings.SpatialBlend, settings.MinDistance, settings.MaxDistance);
        // The entry keeps the pitch without the base pitch. A sound of 1.2 under a base of 0.5
        // plays at 0.6 and returns to exactly 1.2 when the base is 1 again; storing the product
        // would compound the changes.
        mBusyPlayAudioList.Add(new PlaySoundInfo(clip.Name, source, go, settings.Pitch, clip.Length));
        SoundManager.Instance?.PlaySEImmediate(clip, source);
    }

    /// <summary>Slow motion lowers every sound with it.</summary>
    public void SetBasePitch(float pitch)
    {
        audioPitch = pitch;
        foreach (var sound in mBusyPlayAudioList)
        {
            sound.soundObject.Pitch = sound.pitch * pitch;
        }
    }

    public int GetBusyPlayCount(string resName)
    {
        var count = 0;
        foreach (var sound in mBusyPlayAudioList)
        {
            count += sound.name == resName ? 1 : 0;
        }

        return count;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The template is kept inactive, so it only serves for cloning; Take activates each source
        // it hands out.
        audioObject = new Node("Audio", Node) { Active = false }.Add<AudioSource>();
        (audioObject.MinDistance, audioObject.MaxDistance, audioObject.SpatialBlend) = (NearDistance, FarDistance, Positional);
    }

    protected override void OnUpdate()
    {
        // The loop header has no increment, because removing an entry moves the next one into the
        // same index.
        for (var i = 0; i < mBusyPlayAudioList.Count;)
        {
            // Entries are structs, so the timer must be lowered through a reference into the
            // list's storage; a copy would lose the change. The reference must not be used after
            // the list is changed.
            ref var sound = ref CollectionsMarshal.AsSpan(mBusyPlayAudioList)[i];
            sound.timer -= Time.Delta;
            var (source, hasTarget) = (sound.soundObject, sound.targetObject.ActiveInTree);
            if (hasTarget)
            {
                (source.Node.Position, source.Node.Forward) = (sound.targetObject.Position, sound.targetObject.Forward);
            }

            // A looping sound has no end of its own and stops when its target is no longer active.
            // Any other sound plays out its time, staying at the last position if the target goes.
            if (source.Loop ? !hasTarget : sound.timer <= 0)
            {
                Return(source);
                mBusyPlayAudioList.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    private AudioSource Take(Node at)
    {
        lock (objLock)
        {
            var source = despawned.TryDequeue(out var free) ? free : audioObject.Node.Clone(Node).Get<AudioSource>()!;
            (source.Node.Position, source.Node.Forward, source.Node.Active) = (at.Position, at.Forward, true);
            spawned.Add(source);
            return source;
        }
    }

    private void Return(AudioSource source)
    {
        lock (objLock)
        {
            source.Node.OrNull()?.Active = false;
            // Only a source that was still handed out is queued, so returning one twice cannot put
            // it into the queue twice.
            if (spawned.Remove(source))
            {
                despawned.Enqueue(source);
            }
        }
    }
}
