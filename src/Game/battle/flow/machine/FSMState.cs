namespace Velkaris.Game.Battle;

/// <summary>One state of a <see cref="FSMStateMachine{TOwner, TId}"/>. A state object serves one machine for life.</summary>
public abstract class FSMState<TOwner, TId> where TId : struct, Enum
{
    public abstract TId StateID { get; }

    public virtual void Enter(TOwner owner)
    {
    }

    public virtual void Execute(TOwner owner)
    {
    }

    public virtual void Exit(TOwner owner)
    {
    }
}
