using System.Collections.Concurrent;

namespace Velkaris.Game.Shell;

/// <summary>Takes events in order on a worker thread and reports each on the main thread, where scripts may run.</summary>
public sealed class ThreadManager : View
{
    private readonly ConcurrentQueue<Action> _reports = [];
    private Task _worker = Task.CompletedTask;

    public void AddEvent(string key, Action<string> callback) =>
        _worker = _worker.ContinueWith(_ => _reports.Enqueue(() => callback(key)), TaskScheduler.Default);

    protected override void OnUpdate()
    {
        while (_reports.TryDequeue(out var report))
        {
            report();
        }
    }
}
