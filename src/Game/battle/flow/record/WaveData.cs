namespace Velkaris.Game.Battle;

/// <summary>A wave of enemy ships with the three conditions, any of which releases it.</summary>
public sealed class WaveData
{
    public int waveIndex;
    public List<SPData> spDatas = [];

    /// <summary>Seconds after the previous wave.</summary>
    public float playingTime;

    /// <summary>The wave comes when no more than this many enemies are left.</summary>
    public int overNumber;

    /// <summary>Template id of a ship whose arrival at <see cref="designatedSpace"/> releases the wave; 0 for none.</summary>
    public int designatedShip;
    public Vector3 designatedSpace;
    public float designatedRadius;
}
