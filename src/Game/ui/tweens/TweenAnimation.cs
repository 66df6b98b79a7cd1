namespace Velkaris.Game.UI;

/// <summary>Scrubs one clip of an animator by the tween's factor.</summary>
public sealed class TweenAnimation : Tweener
{
    public Animator? anim;
    public string clipName = "";

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (!anim.IsAlive())
        {
            return;
        }

        anim.Enabled = factor > 0 && !isFinished;
        if (anim.Enabled)
        {
            anim.Play(clipName, Maths.Clamp01(factor));
        }
    }
}
