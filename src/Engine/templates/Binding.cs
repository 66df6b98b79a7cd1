namespace Velkaris.Engine;

/// <summary>A component's operation, named in a template as "path:Class.Method" or "path:Class.Method(argument)".</summary>
[Designer]
public sealed class Binding
{
    public Component? Target { get; set; }

    public string Operation { get; set; } = "";

    public string? Argument { get; set; }

    /// <summary>
    /// Does nothing once the target is gone. An operation with a parameter gets <see cref="Argument"/>, or else the
    /// sender (or that one's component of the parameter's class).
    /// </summary>
    public void Invoke(Node? sender = null)
    {
        if (Target.IsAlive() && !Operations.TryCall(Target, Operation, Argument ?? (object?)SenderIfNeeded(sender)))
        {
            Log.Error($"{Target} has no operation \"{Operation}\".");
        }
    }

    private Node? SenderIfNeeded(Node? sender) =>
        Operations.Find(Target!.GetType(), Operation, withArgument: false)?.GetParameters() is [{ HasDefaultValue: false }] ? sender : null;
}
