namespace Velkaris.Game.Data;

/// <summary>One try at spawning an obstacle.</summary>
public struct SK
{
    public Vector3 position;
    public Vector3 rotation;

    /// <summary>The device whose skill is the obstacle.</summary>
    public int skillId;

    /// <summary>The battle second of the try.</summary>
    public int playingTime;

    /// <summary>0 scatters the spawn by the two random ranges; anything else places it exactly.</summary>
    public int type;
    public int randomXZ;
    public int randomAngleY;
    public float probability;
}
