namespace Velkaris.Game.Battle;

/// <summary>A tooltip that stays while a button is held and fades a few seconds after it is let go or clicked.</summary>
public sealed class HintPlane : Behaviour
{
    private const float ShownSeconds = 4;
    private const float FadeSeconds = 1;

    private float timer;
    private bool _isCountingDown;

    private Label? label => Node.Get<Label>();

    public void SetClickFadeIn(bool fadeIn, string text)
    {
        (timer, _isCountingDown) = (0, fadeIn);
        label?.Text = text;
        TweenAlpha.Begin(Node, 0, fadeIn ? 1 : 0);
    }

    public void SetPressFadeIn(bool show, string text)
    {
        _isCountingDown = !show;
        label?.Text = text;
        if (show)
        {
            TweenAlpha.Begin(Node, 0, 1);
        }
    }

    protected override void OnUpdate()
    {
        if (_isCountingDown && (timer += Time.Delta) > ShownSeconds)
        {
            (timer, _isCountingDown) = (0, false);
            TweenAlpha.Begin(Node, FadeSeconds, 0);
        }
    }
}
