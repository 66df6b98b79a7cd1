namespace Velkaris.Game.UI;

/// <summary>What plays one take of an animation group: an object's tweeners, or a nested group.</summary>
public interface IUITweenChild
{
    bool isPlaying { get; }

    void Pause();

    void Stop();
}
