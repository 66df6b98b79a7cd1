namespace Velkaris.Serialization;

/// <summary>An object graph could not be written, or its bytes could not be read.</summary>
public sealed class GraphException(string message, Exception? cause = null) : Exception(message, cause);
