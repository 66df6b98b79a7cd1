namespace Velkaris.Game.Data;

/// <summary>
/// A data or save file that cannot be used. A faulty data file is known by its path, so that the player can be told
/// which file in the usual words while the fault goes to the log; any other message is fit to show as it stands.
/// </summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string message, Exception? cause = null)
        : base(message, cause) => Reason = message;

    /// <param name="file">The file's full path; the message names it as the table it holds.</param>
    /// <param name="line">Where in the file, counted from 1; 0 for the file as a whole.</param>
    public DataFileException(string file, string name, int line, string reason, Exception? cause = null)
        : base(line > 0 ? $"{name}:{line}: {reason}" : $"{name}: {reason}", cause) => (File, Line, Reason) = (file, line, reason);

    /// <summary>The faulty data file, or null when the message says all.</summary>
    public string? File { get; }

    public int Line { get; }

    public string Reason { get; }

    /// <summary>
    /// Logs the fault and answers what the player is to be told: a faulty data file is named in the words of any damaged
    /// content, since the parser's account of it is in English and means nothing to a player. A table that stands in the
    /// player's data folder, in place of the game's own, is the player's to move away: reinstalling would leave it there.
    /// </summary>
    public string Tell()
    {
        if (File is null)
        {
            Util.LogError(Message);
            return Message;
        }

        var full = Path.GetFullPath(File);
        if (!IsInDataFolder(full))
        {
            return DamagedContent.Text([Resources.ReportDamaged(File, Reason, Line)]);
        }

        Util.LogError(Message);
        return Localisation.Format(PlayerFileKey, Path.GetFileName(full), Path.GetDirectoryName(full));
    }

    /// <summary>In the player's data folder, and not among the game's own content, wherever that is kept.</summary>
    private static bool IsInDataFolder(string path) => IsUnder(path, App.DataFolder) && !IsUnder(path, App.ContentFolder);

    private static bool IsUnder(string path, string folder) => folder.Length > 0
        && path.StartsWith(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private const string PlayerFileKey = "boot.failed.data";
}
