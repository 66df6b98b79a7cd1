/*
 * Keeps one counter per template, created by the first device added and raised by each later one.
 */
namespace Velkaris.Game.Battle;

/// <summary>The tally of the tactical devices in the player's fleet, by template.</summary>
public sealed class TacticalCore
{
    private readonly List<TacticalCounter> counters = [];

    public List<TacticalCounter> GetCounters() => counters;

    public int GetCount(Device d) => Find(d)?.count ?? 0;

    public void AddDevice(Device d)
    {
        if (Find(d) is not { } counter)
        {
            counters.Add(counter = new TacticalCounter(d));
        }

        counter.count++;
    }

    /// <summary>
    /// A counter that drops to 0 stays listed, so its useCount carries over if the template
    /// returns.
    /// </summary>
    public void RemoveDevice(Device d) => Find(d)?.count -= 1;

    private TacticalCounter? Find(Device d) => counters.Find(counter => counter.device.templateId == d.templateId);
}
