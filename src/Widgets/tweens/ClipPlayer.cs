namespace Velkaris.Widgets;

/// <summary>
/// Plays one clip of an animator once, forward, and tells when it has played through. It sits on the animator's object;
/// hiding that object ends the run at once, while hiding only a parent pauses it.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private Animator? _animator;
    private string _clip = "";
    private bool _isPlaying;

    /// <summary>Runs when the clip has played through or its object was hidden, after the player has stopped.</summary>
    [Transient]
    public Callbacks Finished { get; } = new();

    [Transient]
    public bool IsPlaying => _isPlaying;

    /// <summary>Shows the animator's object and plays the clip from its start. A fresh run drops the callbacks of the last.</summary>
    public static ClipPlayer Play(Animator animator, string clip)
    {
        animator.Node.Active = true;
        var player = animator.Node.GetOrAdd<ClipPlayer>();
        (player._animator, player._clip, player._isPlaying) = (animator, clip, true);
        player.Finished.Clear();
        player.ResetToBeginning();
        return player;
    }

    public void ResetToBeginning() => _animator?.Play(_clip);

    protected override void OnLateUpdate()
    {
        if (!_isPlaying || _animator is not { } animator)
        {
            return;
        }

        // Another clip has taken over the animator: this run is over, without a finish.
        if (animator.State?.Name != _clip)
        {
            _isPlaying = false;
            return;
        }

        if (animator.NormalizedTime >= 1)
        {
            Finish();
        }
    }

    protected override void OnDisable()
    {
        if (_isPlaying && !Node.Active)
        {
            Finish();
        }
    }

    private void Finish()
    {
        _isPlaying = false;
        Finished.Invoke();
    }
}
