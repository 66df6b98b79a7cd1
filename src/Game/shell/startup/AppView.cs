/*
 * Remembers the text key of the latest start-up notification, which GetMessage turns into
 * localised text at the time of the call.
 */
namespace Velkaris.Game.Shell;

/// <summary>Turns the start-up notifications into a status line for the loading screen.</summary>
public sealed class AppView : View
{
    private static readonly Dictionary<string, string> StatusKeys = new()
    {
        [Notification.UpdateMessage] = "C0219",
        [Notification.UpdateExtract] = "C0220",
        [Notification.UpdateDownload] = "C0221",
        [Notification.UpdateProgress] = "C0222",
    };

    private string _message = "";

    public string GetMessage() => _message.Length == 0 ? "" : Localisation.Get(_message);

    /// <summary>
    /// The indexer would throw for an unlisted name; registering with the table's own keys in
    /// OnCreate keeps such names away.
    /// </summary>
    public override void OnMessage(Notification message) => _message = StatusKeys[message.Name];

    protected override void OnCreate() => Facade.RegisterView(this, [.. StatusKeys.Keys]);
}
