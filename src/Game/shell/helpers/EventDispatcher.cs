/*
 * Gives the string-keyed EventController a typed surface. The overloads turn their type arguments
 * into an Action type, and that type is what the controller compares when handlers are added,
 * removed or triggered. A signature mismatch is thrown to the caller, while an exception inside a
 * handler is logged by the controller and does not come back.
 */
namespace Velkaris.Game.Shell;

/// <summary>A typed router of named events with up to four arguments.</summary>
public class EventDispatcher
{
    /// <summary>
    /// The table belongs to this dispatcher, so the same name in another dispatcher is a separate
    /// event.
    /// </summary>
    private readonly EventController m_eventController = new();

    public IReadOnlyDictionary<string, Delegate> TheRouter => m_eventController.TheRouter;

    public void AddEventListener(string name, Action handler) => m_eventController.Add(name, handler);

    public void AddEventListener<T>(string name, Action<T> handler) => m_eventController.Add(name, handler);

    public void AddEventListener<T1, T2>(string name, Action<T1, T2> handler) => m_eventController.Add(name, handler);

    public void AddEventListener<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => m_eventController.Add(name, handler);

    public void AddEventListener<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) =>
        m_eventController.Add(name, handler);

    public void RemoveEventListener(string name, Action handler) => m_eventController.Remove(name, handler);

    public void RemoveEventListener<T>(string name, Action<T> handler) => m_eventController.Remove(name, handler);

    public void RemoveEventListener<T1, T2>(string name, Action<T1, T2> handler) => m_eventController.Remove(name, handler);

    public void RemoveEventListener<T1, T2, T3>(string name, Action<T1, T2, T3> handler) =>
        m_eventController.Remove(name, handler);

    public void RemoveEventListener<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) =>
        m_eventController.Remove(name, handler);

    public void TriggerEvent(string name) => m_eventController.Trigger<Action>(name, handler => handler());

    /// <summary>
    /// T is inferred from the argument, and it has to fit the listeners' type. With an
    /// Action&lt;int&gt; listener, passing 5 works, but passing 5L asks for Action&lt;long&gt; and
    /// throws.
    /// </summary>
    public void TriggerEvent<T>(string name, T a) => m_eventController.Trigger<Action<T>>(name, handler => handler(a));

    /// <summary>
    /// The lambda runs once for each handler with the same arguments, so a change one handler makes
    /// to a shared object is seen by those after it.
    /// </summary>
    public void TriggerEvent<T1, T2>(string name, T1 a, T2 b) =>
        m_eventController.Trigger<Action<T1, T2>>(name, handler => handler(a, b));

    public void TriggerEvent<T1, T2, T3>(string name, T1 a, T2 b, T3 c) =>
        m_eventController.Trigger<Action<T1, T2, T3>>(name, handler => handler(a, b, c));

    public void TriggerEvent<T1, T2, T3, T4>(string name, T1 a, T2 b, T3 c, T4 d) =>
        m_eventController.Trigger<Action<T1, T2, T3, T4>>(name, handler => handler(a, b, c, d));

    /// <summary>
    /// True only while a handler is registered, because the name leaves the table with its last
    /// one. A permanent mark alone does not count.
    /// </summary>
    public bool ContainEventListener(string name) => TheRouter.ContainsKey(name);

    public void MarkAsPermanent(string name) => m_eventController.MarkAsPermanent(name);

    /// <summary>Forgets every event that is not marked permanent.</summary>
    public void Cleanup() => m_eventController.Cleanup();
}
