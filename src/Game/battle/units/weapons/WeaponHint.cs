namespace Velkaris.Game.Battle;

/// <summary>A range or aiming marker under a ship. It stays level and faces one side of the ship however that banks.</summary>
public sealed class WeaponHint : Behaviour
{
    private const float GrowthRate = 5;

    private Renderer? sectorRenderer;
    private WeaponDir dirCache;

    /// <summary>The level direction that the hint faced last.</summary>
    private Vector3 cacheVector;

    [Transient]
    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    /// <summary>Makes a hidden hint under a ship from a template.</summary>
    public static WeaponHint Get(Node clone, Node parent, WeaponDir dir)
    {
        var node = clone.Clone();
        node.Active = false;
        node.SetParent(parent);
        node.LocalRotation = Quaternion.Identity;

        var hint = node.Add<WeaponHint>();
        hint.dirCache = dir;
        hint.sectorRenderer = node.Get<Renderer>();
        return hint;
    }

    public void SetAngle(float angle) => sectorRenderer?.Block.SetFloat(ShipMaterials.SectorAngle, angle);

    /// <summary>Eases a hint of diameter 1 towards the given radius.</summary>
    public void SetScaleSmooth(float scale) =>
        Node.LocalScale = Maths.Lerp(Node.LocalScale, new Vector3(2 * scale), GrowthRate * FightTime.deltaTime);

    protected override void OnLateUpdate()
    {
        if (Node.Parent is { } ship)
        {
            cacheVector = dirCache.On(ship);
            Node.Rotation = Quaternion.LookRotation(cacheVector);
        }
    }
}
