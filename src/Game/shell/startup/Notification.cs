/*
 * Carries a name, by which AppFacade finds a command and the registered views, and an optional
 * body.
 */
namespace Velkaris.Game.Shell;

/// <summary>A named message on the framework's bus.</summary>
public readonly record struct Notification(string Name, object? Body = null)
{
    public const string StartUp = "StartUp";
    /// <summary>
    /// SocketCommand ignores this one unless the body is an int paired with a ByteBuffer.
    /// </summary>
    public const string DispatchMessage = "DispatchMessage";
    public const string UpdateMessage = "UpdateMessage";
    public const string UpdateExtract = "UpdateExtract";
    public const string UpdateDownload = "UpdateDownload";
    public const string UpdateProgress = "UpdateProgress";
}
