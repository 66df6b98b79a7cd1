namespace Velkaris.Game.Battle;

/// <summary>Keeps ships from passing through each other: near one at least as big, a ship eases above or below it.</summary>
public sealed class OverlapCorrection : Behaviour
{
    private const float sRadiusFactor = 1.6f;
    private const float MinRecoverDelay = 0.5f;
    private const float MaxRecoverDelay = 1.5f;

    private static readonly List<OverlapCorrection> sCorrections = [];
    private static readonly List<OverlapCorrection> sCacheList = [];
    private static bool sEnabled = true;

    /// <summary>The top vertical speed, in units a second.</summary>
    public float corrSpeed = 5;

    private Core? core;
    private float volume;
    private float height;
    private float radius;

    /// <summary>Twice the height that the ship makes for.</summary>
    private float depth;
    private float recoverTimer;

    public float Radius => radius;

    public float CorrRadius => radius * sRadiusFactor;

    private bool IsInPlay => core is { IsInitialzied: true, IsDead: false } && Enabled && Node.ActiveInTree;

    public static OverlapCorrection GetOrAdd(Node ship) => ship.GetOrAdd<OverlapCorrection>();

    /// <summary>Switches the correction on or off for every ship, present and to come.</summary>
    public static void Toggle(bool enabled)
    {
        sEnabled = enabled;
        foreach (var correction in sCorrections)
        {
            correction.Enabled = enabled;
        }
    }

    public void InitVariable()
    {
        core = Node.Get<Core>();
        var bulk = core?.GetBulk() ?? Vector3.Zero;
        volume = bulk.X * bulk.Y * bulk.Z;
        height = bulk.Y;
        radius = core?.GetMaxRadius() ?? 0;
    }

    /// <summary>The nearby ships that this one must give way to. The next query reuses the list.</summary>
    public List<OverlapCorrection> GetOverlies()
    {
        sCacheList.Clear();
        var position = Node.Position;
        foreach (var other in sCorrections)
        {
            var reach = CorrRadius + other.CorrRadius;
            if (other.volume >= volume && Vector3.DistanceSquared(position, other.Node.Position) < reach * reach
                && other != this && other.IsInPlay)
            {
                sCacheList.Add(other);
            }
        }

        return sCacheList;
    }

    public void ResetToXZ()
    {
        var step = Math.Clamp(depth / 2 - Node.Position.Y, -corrSpeed, corrSpeed);
        if (step != 0)
        {
            Node.Position += new Vector3(0, step * FightTime.deltaTime, 0);
        }
    }

    protected override void OnCreate()
    {
        sCorrections.Add(this);
        Enabled = sEnabled;
    }

    protected override void OnEnable() => depth = 0;

    protected override void OnStart() => InitVariable();

    protected override void OnDestroy() => sCorrections.Remove(this);

    protected override void OnLateUpdate()
    {
        if (!IsInPlay)
        {
            return;
        }

        var neighbours = GetOverlies();
        if (neighbours.Count > 0)
        {
            recoverTimer = Dice.Play.Range(MinRecoverDelay, MaxRecoverDelay);
            GiveWayTo(NearerExtreme(neighbours));
        }
        else if ((recoverTimer -= FightTime.deltaTime) <= 0)
        {
            depth = 0;
        }

        ResetToXZ();
    }

    /// <summary>The highest or the lowest of the neighbours, whichever is nearer to this ship's level.</summary>
    private OverlapCorrection NearerExtreme(List<OverlapCorrection> neighbours)
    {
        var (lowest, highest) = (neighbours[0], neighbours[0]);
        foreach (var other in neighbours)
        {
            lowest = other.depth < lowest.depth ? other : lowest;
            highest = other.depth > highest.depth ? other : highest;
        }

        return MathF.Abs(highest.depth - depth) < MathF.Abs(lowest.depth - depth) ? highest : lowest;
    }

    private void GiveWayTo(OverlapCorrection other)
    {
        var clearance = height + other.height;
        if (MathF.Abs(depth - other.depth) < clearance)
        {
            depth = other.depth + (depth > other.depth ? clearance : -clearance);
        }
    }
}
