namespace Velkaris.Game.Battle;

/// <summary>Keeps ships from passing through each other: near one at least as big, a ship eases above or below it.</summary>
public sealed class OverlapCorrection : Behaviour
{
    private const float sRadiusFactor = 1.6f;
    private const float MinRecoverDelay = 0.5f;
    private const float MaxRecoverDelay = 1.5f;

    private static readonly List<OverlapCorrection> sCorrections = [];
    private static readonly List<OverlapCorrection> sCacheList = [];
    private static readonly PlaneGrid Grid = new();
    private static readonly List<int> Nearby = [];
    private static bool sEnabled = true;

    /// <summary>The frame for which <see cref="Grid"/> holds every correction; -1 after one came, went, woke or changed size.</summary>
    private static int _gridFrame = -1;
    private static float _maxCorrRadius;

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
        _gridFrame = -1;
    }

    /// <summary>The nearby ships that this one must give way to, in the order they came. The next query reuses the list.</summary>
    public List<OverlapCorrection> GetOverlies()
    {
        sCacheList.Clear();
        var position = Node.Position;
        NoteAllOnGrid();

        // Nearness on the ground bounds nearness in space; the margin covers the rounding of the distances.
        const float Margin = 1;
        Grid.Near(position.X, position.Z, CorrRadius + _maxCorrRadius + Margin, Nearby);
        foreach (var index in Nearby)
        {
            var other = sCorrections[index];
            var reach = CorrRadius + other.CorrRadius;
            if (other.volume >= volume && Vector3.DistanceSquared(position, other.Node.Position) < reach * reach
                && other != this && other.IsInPlay)
            {
                sCacheList.Add(other);
            }
        }

        return sCacheList;
    }

    /// <summary>
    /// Files every ship's place on the ground once a frame. It holds for the rest of the frame because ships travel
    /// before the late updates, in which the queries come, and the corrections themselves only rise or sink.
    /// </summary>
    private static void NoteAllOnGrid()
    {
        if (_gridFrame == Time.Frame)
        {
            return;
        }

        _gridFrame = Time.Frame;
        _maxCorrRadius = 0;
        foreach (var correction in sCorrections)
        {
            _maxCorrRadius = MathF.Max(_maxCorrRadius, correction.CorrRadius);
        }

        // Cells as wide as the widest reach keep a search to a few of them.
        const float MinCellSize = 1;
        Grid.Clear(MathF.Max(2 * _maxCorrRadius, MinCellSize));
        foreach (var correction in sCorrections)
        {
            var position = correction.Node.Position;
            Grid.Add(position.X, position.Z);
        }

        Grid.Seal();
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
        _gridFrame = -1;
        Enabled = sEnabled;
    }

    protected override void OnEnable()
    {
        depth = 0;
        _gridFrame = -1;
    }

    protected override void OnStart() => InitVariable();

    protected override void OnDestroy()
    {
        sCorrections.Remove(this);
        _gridFrame = -1;
    }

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
