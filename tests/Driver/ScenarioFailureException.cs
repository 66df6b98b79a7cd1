namespace Velkaris.Driver;

/// <summary>The game did not do what the scenario expects.</summary>
public sealed class ScenarioFailureException(string message) : Exception(message);

/// <summary>Ends this launch of a scenario and asks for the next.</summary>
internal sealed class RestartException : Exception;
