namespace Velkaris.Game.Shell;

/// <summary>The target of a <see cref="TimerInfo"/>.</summary>
public interface ITimerBehaviour
{
    void TimerUpdate();
}
