using System.Collections.Concurrent;
using System.Globalization;

namespace Velkaris.Game.Shell;

/// <summary>
/// Gathers the content files that turned out to be unreadable, so that each is named to the player once, together with
/// the others found in the same frame. The game goes on without what the file held.
/// </summary>
public static class DamagedContent
{
    public const string TextKey = "boot.failed";

    /// <summary>For when the language files themselves cannot say it.</summary>
    private const string BuiltInText = "{0} is missing or damaged. Please reinstall the game.";

    private static readonly ConcurrentQueue<string> Waiting = [];
    private static readonly List<string> Found = [];
    private static bool _isListening;

    /// <summary>The files found damaged since the game started, in the order found.</summary>
    public static IReadOnlyList<string> Files
    {
        get
        {
            lock (Found)
            {
                return [.. Found];
            }
        }
    }

    public static void Listen()
    {
        if (!_isListening)
        {
            Resources.Damaged += Add;
            _isListening = true;
        }
    }

    /// <summary>The message that names the files, in the player's language if its texts can be read.</summary>
    public static string Text(IEnumerable<string> files)
    {
        var names = string.Join(", ", files);
        return string.Format(CultureInfo.InvariantCulture, Localisation.Has(TextKey) ? Localisation.Get(TextKey) : BuiltInText, names);
    }

    public static bool HasNew => !Waiting.IsEmpty;

    /// <summary>Forgets the files still to be told when a dialog has just said the same of them.</summary>
    public static void SaidBy(string text)
    {
        if (!Waiting.IsEmpty && Text(Waiting) == text)
        {
            Waiting.Clear();
        }
    }

    /// <summary>The files found since the last call, for one message.</summary>
    public static List<string> TakeNew()
    {
        List<string> files = [];
        while (Waiting.TryDequeue(out var file))
        {
            files.Add(file);
        }

        return files;
    }

    private static void Add(string file)
    {
        lock (Found)
        {
            Found.Add(file);
        }

        Waiting.Enqueue(file);
    }
}
