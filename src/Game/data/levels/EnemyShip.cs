namespace Velkaris.Game.Data;

/// <summary>A ship of a wave and where it enters. The rotation is in degrees.</summary>
public struct EnemyShip
{
    public Vector3 position;
    public Vector3 rotation;
    public int shipId;
}
