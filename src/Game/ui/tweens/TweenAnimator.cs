namespace Velkaris.Game.UI;

/// <summary>Keeps an animator playing one state, by way of its default state, for as long as the tween runs.</summary>
public sealed class TweenAnimator : Tweener
{
    public Animator? anim;
    public string targetName = "target";
    public string defaultName = "default";

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (!anim.IsAlive())
        {
            return;
        }

        anim.Enabled = factor > 0 && !isFinished;
        if (anim.Enabled && anim.State?.Name != targetName)
        {
            anim.Play(targetName);
        }
        else if (anim.Enabled && anim.NormalizedTime >= 1)
        {
            anim.Play(defaultName);
        }
    }
}
