/*
 * Keeps a list of distinct receivers and calls one of their three tick methods through Pump; after
 * dispose the list is null and the methods do nothing.
 */
namespace Velkaris.Game.Shell;

/// <summary>Passes the frame's steps on to plain objects.</summary>
public sealed class TickManager : Singleton<TickManager>
{
    private List<ITick>? tickList = [];

    public void add(ITick iTick)
    {
        if (tickList?.Contains(iTick) == false)
        {
            tickList.Add(iTick);
        }
    }

    public void remove(ITick iTick) => tickList?.Remove(iTick);

    public void onTick() => Pump(static receiver => receiver.onTick());

    public void onFixedTick() => Pump(static receiver => receiver.onFixedTick());

    public void onLateTick() => Pump(static receiver => receiver.onLateTick());

    public void dispose() => tickList = null;

    private void Pump(Action<ITick> step)
    {
        // The count is read again on each turn, so a receiver added during a step is reached in
        // the same pass.
        for (var i = 0; i < tickList?.Count; i++)
        {
            step(tickList[i]);
        }
    }
}
