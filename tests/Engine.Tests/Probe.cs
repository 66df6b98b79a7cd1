/*
 * Gives tests a record of which lifecycle callbacks ran and in what order, in one static list that
 * World clears and compares.
 */
namespace Velkaris.Engine.Tests;

/// <summary>Notes each of its callbacks as "name.callback".</summary>
public sealed class Probe : Behaviour
{
    /// <summary>
    /// Runs after the update is noted, so what it adds to Calls follows that entry.
    /// </summary>
    public Action? Updating;

    public static List<string> Calls { get; } = [];

    public void Note(string what) => Calls.Add($"{Node.Name}.{what}");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate()
    {
        Note("update");
        Updating?.Invoke();
    }

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");
}
