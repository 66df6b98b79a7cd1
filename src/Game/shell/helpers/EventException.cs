namespace Velkaris.Game.Shell;

/// <summary>An event was used with two different signatures.</summary>
public sealed class EventException(string message) : Exception(message);
