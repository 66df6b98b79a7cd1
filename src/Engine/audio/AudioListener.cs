namespace Velkaris.Engine;

/// <summary>The ear for 3D sound. The newest live one counts; without one the main camera listens.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> LiveListeners = [];

    /// <summary>Scales everything heard.</summary>
    public static float MasterVolume { get; set; } = 1;

    internal static Node? Ear => LiveListeners is [.., var newest] ? newest.Node : Camera.Main?.Node;

    internal override void Enlist(bool live)
    {
        LiveListeners.Remove(this);
        if (live)
        {
            LiveListeners.Add(this);
        }
    }
}
