namespace Velkaris.Game.UI;

/// <summary>Gives the object's sprite animation a switch that animation clips can key.</summary>
public sealed class UISpriteAnimationMono : Behaviour
{
    [Designer]
    public bool Play
    {
        get => mUISpriteAnimation is { IsLive: true, IsPlaying: true };
        set
        {
            if (value && mUISpriteAnimation is { } animation)
            {
                animation.Enabled = true;
                animation.ResetToBeginning();
            }
        }
    }

    private SpriteAnimation? mUISpriteAnimation => field ??= Node.Get<SpriteAnimation>();
}
