namespace Velkaris.Engine;

/// <summary>
/// The game cannot start here. The message is one sentence for the player, in English; where the interface has a text
/// of its own for it, <see cref="TextKey"/> names that text and <see cref="Arguments"/> fill it, so that a host can say
/// it in the player's language.
/// </summary>
public sealed class LaunchException(string message, string? textKey = null, params object[] arguments) : Exception(message)
{
    public string? TextKey { get; } = textKey;

    public IReadOnlyList<object> Arguments { get; } = arguments;
}
