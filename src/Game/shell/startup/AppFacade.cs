namespace Velkaris.Game.Shell;

/// <summary>The framework's notification bus and its registry of managers.</summary>
public sealed class AppFacade : Singleton<AppFacade>
{
    private readonly Dictionary<string, ICommand> _commands = new() { [Notification.StartUp] = new StartUpCommand() };
    private readonly List<(View View, string[] Names)> _views = [];
    private readonly Dictionary<string, object> _managers = [];

    /// <summary>Starts the framework on the script host object. Only the first call does anything.</summary>
    public void StartUp()
    {
        if (_commands.Remove(Notification.StartUp, out var command))
        {
            command.Execute(new Notification(Notification.StartUp));
        }
    }

    public void RegisterCommand(string name, ICommand command) => _commands[name] = command;

    public void RegisterView(View view, params string[] names)
    {
        _views.RemoveAll(entry => entry.View == view);
        _views.Add((view, names));
    }

    public void SendNotification(string name, object? body = null)
    {
        var message = new Notification(name, body);
        _commands.GetValueOrDefault(name)?.Execute(message);
        foreach (var (view, _) in _views.FindAll(entry => entry.View.IsAlive() && entry.Names.Contains(name)))
        {
            view.OnMessage(message);
        }
    }

    public void AddManager(string name, object manager) => _managers.TryAdd(name, manager);

    /// <summary>Adds a manager component to the host, unless the key is taken.</summary>
    public void AddManager<T>(string name, Node host)
        where T : Component, new()
    {
        if (!_managers.ContainsKey(name))
        {
            _managers[name] = host.Add<T>();
        }
    }

    public T? GetManager<T>(string name)
        where T : class => _managers.GetValueOrDefault(name) as T;
}
