namespace Velkaris.Game.Battle;

/// <summary>The camp tags, carried by a ship's whole tree and by every skill that it emits.</summary>
public static class TagUtility
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Neutral = "Neutral";
}
