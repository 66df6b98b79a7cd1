/*
 * Holds the state that the rest of the class works on, the battle's record and its manager, and
 * passes messages on to MessageHub. onClearGameData must create a record before anything reads
 * Record, while Binding supplies the manager separately, so either may be present without the
 * other. Listeners live in MessageHub, not here, and a new record does not unregister them.
 */
namespace Velkaris.Game.Battle;

/// <summary>The one door to the current battle, for its own logic, its interface and the tutorial.</summary>
public sealed partial class GameProxy
{
    private GameData? currentData;
    private GameManager? currentManager;

    private GameProxy()
    {
    }

    public static GameProxy Instance { get; } = new();

    /// <summary>The record of the latest battle; nothing before the first.</summary>
    public GameData? GameData => currentData;

    /// <summary>The record, for code that only ever runs inside a battle.</summary>
    public GameData Record => currentData ?? throw new InvalidOperationException("No battle has been built.");

    /// <summary>
    /// Go through this rather than the field, so that callers need only a null check before using
    /// the manager.
    /// </summary>
    private GameManager? Manager => currentManager.OrNull();

    private bool IsTraining => currentData is { isTrain: true };

    public void Binding(GameManager manager) => currentManager = manager;

    /// <summary>
    /// Replaces the record instead of emptying it: code that kept a reference to the previous one
    /// goes on seeing the old battle.
    /// </summary>
    public void onClearGameData() => currentData = new GameData();

    public void RegisterListener(string name, Action listener) => MessageHub.AddListener(name, listener);

    public void RegisterListener<T>(string name, Action<T> listener) => MessageHub.AddListener(name, listener);

    public void RegisterListener<T1, T2>(string name, Action<T1, T2> listener) => MessageHub.AddListener(name, listener);

    public void RegisterListener<T1, T2, T3>(string name, Action<T1, T2, T3> listener) => MessageHub.AddListener(name, listener);

    public void RegisterListener<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> listener) => MessageHub.AddListener(name, listener);

    public void UnRegisterListener(string name, Action listener) => MessageHub.RemoveListener(name, listener);

    public void UnRegisterListener<T>(string name, Action<T> listener) => MessageHub.RemoveListener(name, listener);

    public void UnRegisterListener<T1, T2>(string name, Action<T1, T2> listener) => MessageHub.RemoveListener(name, listener);

    public void UnRegisterListener<T1, T2, T3>(string name, Action<T1, T2, T3> listener) => MessageHub.RemoveListener(name, listener);

    public void UnRegisterListener<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> listener) =>
        MessageHub.RemoveListener(name, listener);

    public void Broadcast(string name) => MessageHub.Broadcast(name);

    /// <summary>
    /// The type comes from the argument, so a bare null needs it spelled out, as in
    /// Broadcast&lt;Core?&gt;(name, null).
    /// </summary>
    public void Broadcast<T>(string name, T a) => MessageHub.Broadcast(name, a);

    public void Broadcast<T1, T2>(string name, T1 a, T2 b) => MessageHub.Broadcast(name, a, b);

    public void Broadcast<T1, T2, T3>(string name, T1 a, T2 b, T3 c) => MessageHub.Broadcast(name, a, b, c);

    public void Broadcast<T1, T2, T3, T4>(string name, T1 a, T2 b, T3 c, T4 d) => MessageHub.Broadcast(name, a, b, c, d);
}
