namespace Velkaris.Game.Shell;

/// <summary>A plain object that wants the frame's steps from the <see cref="TickManager"/>.</summary>
public interface ITick
{
    void onTick();

    void onFixedTick();

    void onLateTick();
}
