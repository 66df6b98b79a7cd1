namespace Velkaris.Game.Battle;

/// <summary>A timed obstacle of the battle record.</summary>
public sealed class SKData(Device obstacle)
{
    /// <summary>The <see cref="type"/> of an obstacle that is scattered around its position.</summary>
    public const int Scattered = 0;

    public Device device = obstacle;
    public Vector3 position;
    public Vector3 rotation;
    public int type;
    public int playingTime;
    public float randomXZ = 200;
    public float randomAngleY = 30;
    public float probability;

    /// <summary>Its time has come and its chance has been drawn, whether or not it appeared.</summary>
    public bool isCreated;
}
