namespace Velkaris.Game.Data;

/// <summary>A data or save file that cannot be used. The message names the file and is fit to show to the player.</summary>
public sealed class DataFileException(string message, Exception? cause = null) : Exception(message, cause);
