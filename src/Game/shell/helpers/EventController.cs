/*
 * Stores one combined delegate for each event name, and the first handler added fixes the
 * signature for that name. Add and Remove compare exact delegate types and throw an EventException
 * on a mismatch. Trigger splits the delegate so that it can call and guard the handlers one by
 * one.
 */
namespace Velkaris.Game.Shell;

/// <summary>The routing table of an <see cref="EventDispatcher"/>: the handlers of each event name, all of one signature.</summary>
public sealed class EventController
{
    private readonly Dictionary<string, Delegate> m_theRouter = [];
    private readonly HashSet<string> m_permanentEvents = [];

    /// <summary>
    /// A live view of the table, not a copy, so it shows later changes.
    /// </summary>
    public IReadOnlyDictionary<string, Delegate> TheRouter => m_theRouter;

    public void Add(string name, Delegate handler)
    {
        var current = m_theRouter.GetValueOrDefault(name);
        if (current is not null && current.GetType() != handler.GetType())
        {
            throw new EventException($"Try to add not correct event {name}. {DescribeMismatch(current, handler)}");
        }

        // The check covers only events without arguments. It logs the repeat but still adds the
        // handler, which then runs twice for one trigger.
        if (current is Action && current.GetInvocationList().Contains(handler))
        {
            Util.LogError("0.重复的侦听了:" + name);
        }

        m_theRouter[name] = Delegate.Combine(current, handler);
    }

    public void Remove(string name, Delegate handler)
    {
        if (!m_theRouter.TryGetValue(name, out var current))
        {
            return;
        }

        if (current.GetType() != handler.GetType())
        {
            throw new EventException($"Remove listener {name}\" failed, {DescribeMismatch(current, handler)}");
        }

        // Removing the last handler drops the name too, which frees it for another signature. A
        // handler that was not added leaves the list unchanged.
        if (Delegate.Remove(current, handler) is { } rest)
        {
            m_theRouter[name] = rest;
        }
        else
        {
            m_theRouter.Remove(name);
        }
    }

    /// <summary>Runs the handlers in the order they were added. One that fails is logged and stops no other.</summary>
    public void Trigger<THandler>(string name, Action<THandler> invoke)
        where THandler : Delegate
    {
        if (!m_theRouter.TryGetValue(name, out var current))
        {
            return;
        }

        var handlers = current as THandler
            ?? throw new EventException($"TriggerEvent {name} error: types of parameters are not match.");
        // Delegates are immutable, so a handler that adds or removes listeners affects the next
        // trigger, not this pass.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                invoke(handler);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    public void MarkAsPermanent(string name) => m_permanentEvents.Add(name);

    public void Cleanup()
    {
        // Permanence belongs to the name, so it may be marked before or after its listeners are
        // added. The names are copied because the loop removes from the dictionary they come from.
        foreach (var name in m_theRouter.Keys.Except(m_permanentEvents).ToList())
        {
            m_theRouter.Remove(name);
        }
    }

    private static string DescribeMismatch(Delegate current, Delegate handler) =>
        $"Current type is {current.GetType().Name}, adding type is {handler.GetType().Name}.";
}
