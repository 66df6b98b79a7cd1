namespace Velkaris.Game.Shell;

/// <summary>A component that can receive the framework's notifications.</summary>
public abstract class View : Behaviour
{
    protected static AppFacade Facade => AppFacade.Instance;

    public virtual void OnMessage(Notification message)
    {
    }
}
