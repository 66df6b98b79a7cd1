namespace Velkaris.Game.Net;

/// <summary>The battle to launch: its level, and whether the enemy is another player's fleet.</summary>
public sealed class MessageEnemy
{
    public int SceneId;
    public bool isPlayer;
}
