namespace Velkaris.Forge;

/// <summary>A mistake in the content. The message says where it is.</summary>
internal sealed class RecipeException(string message) : Exception(message);
