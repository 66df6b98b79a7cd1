namespace Velkaris.Scripting;

/// <summary>An operation that scripts can call, with all its overloads.</summary>
internal sealed class HostFunction(string fullName, Overload[] overloads)
{
    public int Calls { get; set; }

    /// <summary>The compiled call, once there is one. It takes the state and the number of arguments.</summary>
    public Func<LuaState, int, int>? Direct { get; set; }

    public Overload? OnlyOverload => overloads is [var only] ? only : null;

    /// <summary>How many values every overload answers with, when they agree on none or one; otherwise null.</summary>
    public int? FixedResultCount =>
        overloads.Any(overload => overload.OutParameters.Length > 0) ? null
        : overloads.All(overload => overload.HasResult) ? 1
        : overloads.All(overload => !overload.HasResult) ? 0
        : null;

    public static HostFunction Of(string fullName, Delegate function) => new(fullName, [Overload.Of(function)]);

    /// <summary>The overload that needs the mildest conversions; of equals, the first declared.</summary>
    public Overload Choose(ReadOnlySpan<object?> given, ScriptCatalog catalog)
    {
        Overload? best = null;
        var lowest = Conversion.Impossible;
        foreach (var overload in overloads)
        {
            var cost = overload.CostOf(given, catalog);
            if (cost < lowest)
            {
                (best, lowest) = (overload, cost);
            }
        }

        return best ?? throw Refusal(given.IsEmpty ? null : given[0]);
    }

    public ScriptException InvalidArguments() => new($"invalid arguments to method: {fullName}");

    private ScriptException Refusal(object? target)
    {
        var member = fullName[(fullName.LastIndexOf('.') + 1)..];
        var needsObject = overloads.All(overload => overload.HasTarget);
        return target switch
        {
            null when needsObject => new($"attempt to index {member} on a nil value"),
            LuaTable when needsObject => new($"unknown member name {member}"),
            _ => InvalidArguments(),
        };
    }
}
