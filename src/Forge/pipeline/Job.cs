namespace Velkaris.Forge;

/// <summary>One unit of baking. It runs again only when its <paramref name="Inputs"/> or Forge itself change.</summary>
/// <param name="Source">Where the job comes from, for error messages.</param>
/// <param name="Inputs">Text that covers everything the result depends on.</param>
/// <param name="Run">Writes the job's files.</param>
internal sealed record Job(string Source, string Inputs, Action<Output> Run);
