namespace Velkaris.Game.Battle;

/// <summary>A side of the battle, as tree files name it.</summary>
public enum Camp
{
    Neutrality,
    Player,
    Enemy,
}
