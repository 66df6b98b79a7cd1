namespace Velkaris.Game.Shell;

/// <summary>What a notification of one name sets off.</summary>
public interface ICommand
{
    void Execute(Notification message);
}
