namespace Velkaris.Game.UI;

/// <summary>A popup line that hides itself after a moment.</summary>
public sealed class WarningMessageController : Behaviour
{
    private const float ShownSeconds = 1.5f;

    public Label? label;
    public TweenAlpha? tween;

    /// <summary>A widget in the place where the popup stands, hidden while the popup shows, so that their words never mix.</summary>
    public Node? Covers;

    private float deltaTime = ShownSeconds;

    public void SetMessage(string text)
    {
        tween?.Restart();
        deltaTime = ShownSeconds;
        label?.Text = text;
    }

    public void CloseWindow() => Node.Active = false;

    protected override void OnEnable() => Covers?.Active = false;

    protected override void OnDisable() => Covers?.Active = true;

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
