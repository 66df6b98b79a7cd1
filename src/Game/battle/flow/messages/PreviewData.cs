namespace Velkaris.Game.Battle;

/// <summary>The figures of the ship in focus; shield, life and energy are shares from 0 to 1.</summary>
public struct PreviewData
{
    public string? name;
    public string? type;
    public float shield;
    public float life;
    public bool previewing;
    public float energy;
}
