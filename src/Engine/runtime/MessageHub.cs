/*
 * Routes a broadcast to the delegates stored under its name in one shared dictionary. The public
 * overloads are thin: adding and removing pass the delegate to Add or Remove, while Broadcast
 * packs its arguments into one value and gives Deliver a lambda that unpacks them. Add and Remove
 * swap in a new array instead of editing the old one, and Deliver relies on this to walk a stable
 * snapshot while listeners come and go.
 */
namespace Velkaris.Engine;

/// <summary>
/// Named messages with up to four arguments, delivered inside the call in subscription order.
/// A message needs no listener, and a listener removed during a broadcast is not called by it.
/// </summary>
public static class MessageHub
{
    private static readonly Dictionary<string, Delegate[]> Listeners = [];

    public static int ListenerCount => Listeners.Values.Sum(listeners => listeners.Length);

    public static void AddListener(string name, Action listener) => Add(name, listener);

    public static void AddListener<T>(string name, Action<T> listener) => Add(name, listener);

    public static void AddListener<T1, T2>(string name, Action<T1, T2> listener) => Add(name, listener);

    public static void AddListener<T1, T2, T3>(string name, Action<T1, T2, T3> listener) => Add(name, listener);

    public static void AddListener<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> listener) => Add(name, listener);

    public static void RemoveListener(string name, Action listener) => Remove(name, listener);

    public static void RemoveListener<T>(string name, Action<T> listener) => Remove(name, listener);

    public static void RemoveListener<T1, T2>(string name, Action<T1, T2> listener) => Remove(name, listener);

    public static void RemoveListener<T1, T2, T3>(string name, Action<T1, T2, T3> listener) => Remove(name, listener);

    public static void RemoveListener<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> listener) => Remove(name, listener);

    /// <summary>
    /// Deliver needs some argument value, so 0 fills the place and the lambda ignores it.
    /// </summary>
    public static void Broadcast(string name) => Deliver<Action, int>(name, 0, static (listener, _) => listener());

    public static void Broadcast<T>(string name, T a) => Deliver<Action<T>, T>(name, a, static (listener, x) => listener(x));

    public static void Broadcast<T1, T2>(string name, T1 a, T2 b) =>
        Deliver<Action<T1, T2>, (T1 A, T2 B)>(name, (a, b), static (listener, x) => listener(x.A, x.B));

    public static void Broadcast<T1, T2, T3>(string name, T1 a, T2 b, T3 c) =>
        Deliver<Action<T1, T2, T3>, (T1 A, T2 B, T3 C)>(name, (a, b, c), static (listener, x) => listener(x.A, x.B, x.C));

    public static void Broadcast<T1, T2, T3, T4>(string name, T1 a, T2 b, T3 c, T4 d) =>
        Deliver<Action<T1, T2, T3, T4>, (T1 A, T2 B, T3 C, T4 D)>(name, (a, b, c, d), static (listener, x) => listener(x.A, x.B, x.C, x.D));

    internal static void Clear() => Listeners.Clear();

    private static Delegate[] Of(string name) => Listeners.GetValueOrDefault(name, []);

    /// <summary>
    /// Duplicates are kept: a listener added twice is called twice and takes two removals.
    /// </summary>
    private static void Add(string name, Delegate listener) => Listeners[name] = [.. Of(name), listener];

    private static void Remove(string name, Delegate listener)
    {
        var listeners = Of(name);
        // Delegates compare by target and method, so a newly made delegate for the same method
        // matches. The latest duplicate goes: [A, B, A] becomes [A, B]. An unknown listener
        // changes nothing.
        if (Array.LastIndexOf(listeners, listener) is >= 0 and var index)
        {
            Listeners[name] = [.. listeners[..index], .. listeners[(index + 1)..]];
        }
    }

    private static void Deliver<TListener, TArguments>(string name, TArguments arguments, Action<TListener, TArguments> call)
    {
        var snapshot = Of(name);
        foreach (var listener in snapshot)
        {
            // Arrays compare by reference, so the search runs only after a change to this name. A
            // listener added meanwhile is not in the snapshot and first hears the next broadcast.
            if (Of(name) is var current && current != snapshot && Array.IndexOf(current, listener) < 0)
            {
                continue;
            }

            // Broadcasting the int 1 looks for Action<int>, so an Action<float> under that name is
            // logged and skipped.
            if (listener is not TListener typed)
            {
                Log.Error($"Message \"{name}\" is sent as {typeof(TListener)}, but {listener.Method.Name} listens as {listener.GetType()}.");
                continue;
            }

            try
            {
                call(typed, arguments);
            }
            catch (Exception exception)
            {
                // Caught per listener, so the ones after it still get the message.
                Log.Exception(exception, name);
            }
        }
    }
}
