/*
 * Runs a small state machine over the clips of an AnimationSet and writes their sampled values to
 * the object's tree. AdvanceAll calls Advance on the enlisted animators. Advance binds the tracks
 * if the set has changed, follows at most one transition, applies the "always" clips, then moves
 * the current state on, applies it, raises its events and goes to its next clip if it has ended.
 * Play and CrossFade change the state directly, while parameters act through transitions and
 * drivers.
 */
namespace Velkaris.Engine;

/// <summary>Plays an animation set on its object's tree. Each time it is enabled it starts afresh in the default state.</summary>
public sealed class Animator : Component
{
    private static readonly Roster<Animator> All = new(static animator => ref animator._seat);

    public AnimationSet? Set;

    /// <summary>Negative plays backward.</summary>
    public float Speed = 1;

    public bool UseUnscaledTime;

    private int _seat;
    /// <summary>
    /// Flags are stored as 1 and 0. A parameter never set reads as 0 or false, so a rule waiting
    /// for false can fire at once.
    /// </summary>
    private readonly Dictionary<string, float> _parameters = [];
    /// <summary>
    /// Indexed by AnimationTrack.Index; null where a track could not be bound.
    /// </summary>
    private Action<Vector4>?[] _writers = [];
    private AnimationSet? _boundSet;
    /// <summary>
    /// Seconds in the current state, not wrapped for loops.
    /// </summary>
    private float _time;
    /// <summary>
    /// Time for the "always" clips, which runs on through changes of state.
    /// </summary>
    private float _clock;
    private bool _isAtStart;
    /// <summary>
    /// The old state stays frozen at FromTime while the new one plays.
    /// </summary>
    private (AnimationClip? From, float FromTime, float Length, float Elapsed) _fade;

    public AnimationClip? State { get; private set; }

    public float StateLength => State?.Length ?? 0;

    /// <summary>Runs through the current state; it goes on rising past 1.</summary>
    public float NormalizedTime => StateLength > 0 ? _time / StateLength : 1;

    /// <summary>The lengths of all clips added up.</summary>
    public float TotalLength
    {
        get
        {
            var total = 0f;
            for (var i = 0; i < Set?.Clips.Count; i++)
            {
                total += Set.Clips[i].Length;
            }

            return total;
        }
    }

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1 : 0;

    /// <summary>Switches at once. False, and no change, when there is no such state.</summary>
    public bool Play(string state, float normalizedTime = 0)
    {
        if (Set?.Find(state) is not { } clip)
        {
            return false;
        }

        (State, _time, _isAtStart, _fade) = (clip, normalizedTime * clip.Length, true, default);
        return true;
    }

    /// <summary>Switches, blending the properties that both states drive.</summary>
    public bool CrossFade(string state, float seconds)
    {
        // Must be captured before Play, which replaces the state and clears the fade.
        var fade = (State, State is null ? 0 : SampleTime(State, _time), seconds, 0f);
        var exists = Play(state);
        _fade = exists ? fade : _fade;
        return exists;
    }

    /// <summary>Moves on and applies the result. The frame loop does this once a frame.</summary>
    public void Advance(float seconds)
    {
        if (Set is null)
        {
            return;
        }

        BindTracks(Set);
        FollowTransitions(Set);
        _clock += seconds;
        foreach (var always in Set.AlwaysApplied)
        {
            Apply(always, _clock);
        }

        if (State is not { } clip)
        {
            return;
        }

        // Events fire after "before" and up to the new time, so the first step starts slightly
        // early to include an event at exactly 0.
        var before = _isAtStart ? _time - Maths.Tiny : _time;
        (_time, _isAtStart) = (_time + seconds, false);
        // Absolute, so that a fade also finishes when playing backward.
        _fade.Elapsed += MathF.Abs(seconds);
        Apply(clip, _time);
        RaiseEvents(clip, before, _time);
        // An event may have switched the state, and that choice must not be overridden. The time
        // is unwrapped, so even a looping clip moves on after one round.
        if (State == clip && clip.Next is not null && _time >= clip.Length)
        {
            Play(clip.Next);
        }
    }

    /// <summary>Logs each track that leads nowhere. For content checks; playing does the same.</summary>
    public void Validate()
    {
        if (Set is not null)
        {
            BindTracks(Set);
        }
    }

    internal static void AdvanceAll()
    {
        foreach (var animator in All)
        {
            try
            {
                animator.Advance((animator.UseUnscaledTime ? Time.UnscaledDelta : Time.Delta) * animator.Speed);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }
    }

    internal override void Enlist(bool live)
    {
        All.Set(this, live);
        if (live)
        {
            (State, _time, _clock, _isAtStart, _fade) = (Set?.Default, 0, 0, true, default);
        }
        else if (!Node.ActiveInTree)
        {
            // Parameters survive when only the component is disabled, but not when its object goes
            // inactive.
            _parameters.Clear();
        }
    }

    private void BindTracks(AnimationSet set)
    {
        if (_boundSet == set)
        {
            return;
        }

        (_boundSet, _writers) = (set, new Action<Vector4>?[set.TrackCount]);
        foreach (var track in set.Clips.SelectMany(clip => clip.Tracks))
        {
            try
            {
                _writers[track.Index] = track.Bind(Node);
            }
            catch (FormatException exception)
            {
                Log.Error($"{this}: {exception.Message}");
            }
        }
    }

    private void FollowTransitions(AnimationSet set)
    {
        foreach (var rule in set.Transitions)
        {
            // The first rule that fits wins. Skipping rules that lead to the current state keeps a
            // lasting flag from restarting it every frame.
            if (State?.Name != rule.To && (rule.From is null || rule.From == State?.Name) && GetBool(rule.When) == rule.Is)
            {
                CrossFade(rule.To, rule.Fade);
                return;
            }
        }
    }

    /// <summary>
    /// A driver at 0.25 samples a 2-second clip at 0.5, whatever the time.
    /// </summary>
    private float SampleTime(AnimationClip clip, float time) =>
        clip.Driver is not null ? Maths.Clamp01(GetFloat(clip.Driver)) * clip.Length
        : clip is { Loop: true, Length: > 0 } ? Maths.Repeat(time, clip.Length)
        : time;

    private void Apply(AnimationClip clip, float time)
    {
        time = SampleTime(clip, time);
        // The comparison also keeps a fade of length 0 from dividing by zero below.
        var fadingTracks = clip == State && _fade.Elapsed < _fade.Length ? _fade.From?.Tracks : null;
        foreach (var track in clip.Tracks)
        {
            var value = track.Keys.Sample(time, track.Easing);
            foreach (var old in fadingTracks ?? [])
            {
                if (old.Path == track.Path && old.Property == track.Property)
                {
                    // After 0.1 of 0.4 seconds, the new value weighs a quarter.
                    value = Vector4.Lerp(old.Keys.Sample(_fade.FromTime, old.Easing), value, _fade.Elapsed / _fade.Length);
                }
            }

            _writers[track.Index]?.Invoke(value);
        }
    }

    private void RaiseEvents(AnimationClip clip, float from, float to)
    {
        foreach (var (time, operation, argument) in clip.Events)
        {
            // Finds a looping event's latest occurrence up to "to": with length 2 and event time
            // 0.5, a step from 4.4 to 4.6 gives 4.5, which fires. A step over several rounds still
            // raises it once.
            var latest = clip is { Loop: true, Length: > 0 } ? time + MathF.Floor((to - time) / clip.Length) * clip.Length : time;
            if (latest > from && latest <= to)
            {
                Node.Send(operation, argument);
            }
        }
    }
}
