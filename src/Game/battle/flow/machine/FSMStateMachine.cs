/*
 * Keeps state objects by id and moves the owner between them, running Exit on the old state before
 * Enter on the new one. States must be registered before they are asked for by id, and the owner
 * has to call Update itself. There is no current state before the first change, nor after a change
 * to null.
 */
namespace Velkaris.Game.Battle;

/// <summary>A state machine that its owner runs once a frame. Changing to the current state leaves and re-enters it.</summary>
public class FSMStateMachine<TOwner, TId>(TOwner owner) where TId : struct, Enum
{
    private readonly TOwner m_Owner = owner;
    private readonly Dictionary<TId, FSMState<TOwner, TId>> m_stateRef = [];
    private FSMState<TOwner, TId>? m_CurrentState;
    private FSMState<TOwner, TId>? m_PreviousState;
    private FSMState<TOwner, TId>? m_GlobalState;

    public FSMState<TOwner, TId>? GetCurrentState() => m_CurrentState;

    public bool IsInState(TId id) => m_CurrentState is { } state && EqualityComparer<TId>.Default.Equals(state.StateID, id);

    public FSMState<TOwner, TId> RegisterState(FSMState<TOwner, TId> state)
    {
        // A second state with the same id throws here instead of replacing the first.
        m_stateRef.Add(state.StateID, state);
        return state;
    }

    /// <summary>
    /// If the removed state is the current one, it keeps running until the next change.
    /// </summary>
    public void UnRegisterState(TId id) => m_stateRef.Remove(id);

    public void ChangeState(TId id)
    {
        // An unknown id is only logged; the current state stays and gets no Exit.
        if (!m_stateRef.TryGetValue(id, out var state))
        {
            Log.Error("There is no state assiciated with that definition");
            return;
        }

        ChangeState(state);
    }

    public void ChangeState(FSMState<TOwner, TId>? state)
    {
        m_PreviousState = m_CurrentState;
        m_CurrentState?.Exit(m_Owner);
        // Set between the two calls, so IsInState still names the old state during Exit and
        // already the new one during Enter.
        m_CurrentState = state;
        state?.Enter(m_Owner);
    }

    public void RevertToPreviousState()
    {
        // Remembers one step only: after A then B, reverting gives A, and reverting again gives B.
        if (m_PreviousState is not null)
        {
            ChangeState(m_PreviousState);
        }
    }

    /// <summary>Sets the state that runs before the current one in every frame.</summary>
    public void SetGlobalState(FSMState<TOwner, TId>? state)
    {
        m_GlobalState = state;
        state?.Enter(m_Owner);
    }

    public void Update()
    {
        m_GlobalState?.Execute(m_Owner);
        m_CurrentState?.Execute(m_Owner);
    }
}
