namespace Velkaris.Game.Net;

/// <summary>The other side of the next battle.</summary>
public sealed class MessageEnemy
{
    public int SceneId;
    public bool isPlayer;
}
