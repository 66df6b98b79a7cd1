namespace Velkaris.Game.Data;

/// <summary>The parameters of a projectile. Skills describe their own shots, so no table fills these.</summary>
public sealed class Bullet
{
    public float blood = 100;
    public float speed;
    public Vector3 direction;
    public bool isLaunch;
    public float firingRange;
    public float destroyDistance;
    public float destroyTime;
    public Vector3 initPos;
    public int guideCount;
    public float guidePeriod;
    public Node? targetGo;
    public Camp camp;
    public string? bufferID;
    public string? bulletMaterialId;
    public string? trailMaterialId;
    public string? startShootMaterialId;
    public string? middleShootMaterialId;
    public string? endShootMaterialId;
    public string? shootTargetMaterialId;
    public string? destroyBulletMaterialId;
}
