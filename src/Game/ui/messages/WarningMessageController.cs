namespace Velkaris.Game.UI;

/// <summary>A popup line that hides itself after a moment.</summary>
public sealed class WarningMessageController : Behaviour
{
    private const float ShownSeconds = 1.5f;

    public Label? label;
    public TweenAlpha? tween;

    private float deltaTime = ShownSeconds;

    public void SetMessage(string text)
    {
        tween?.Restart();
        deltaTime = ShownSeconds;
        label?.Text = text;
    }

    public void CloseWindow() => Node.Active = false;

    protected override void OnUpdate()
    {
        if (deltaTime > 0)
        {
            deltaTime -= Time.Delta;
        }
        else
        {
            CloseWindow();
        }
    }
}
