namespace Velkaris.Game.Data;

/// <summary>An AI tree that a ship may fly by.</summary>
public sealed class SpaceshipAi(int id, string name)
{
    public int id = id;
    public string name = name;
}
