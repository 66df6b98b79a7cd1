namespace Velkaris.Game.Battle;

/// <summary>Destroy the enemy ships of one template before any of them reaches a place.</summary>
public sealed class FM_Chase(int shipId, Vector3 location) : ShipMission
{
    private readonly List<Core> chaseCores = [];
    private readonly string chaseShipName = FightMissionHelper.GetShipName(shipId);
    private readonly int chaseCount = FightMissionHelper.GetEnemySpaceshipCount(shipId);
    private float chaseRadius;

    public int ChaseCount => chaseCount;

    public Vector3 Location => location;

    /// <summary>
    /// The size of each of them, which the jump point is marked by. It is read from their model when deployment begins, so
    /// that the jump point is seen before the first of them is out; without a model, it is taken from the first that appears.
    /// </summary>
    public float ChaseRadius => chaseRadius;

    public override int ShipId => shipId;

    public override List<Core> Ships => chaseCores;

    protected override string ShipName => chaseShipName;

    public override void Start()
    {
        if (chaseRadius == 0)
        {
            chaseRadius = FightMissionHelper.GetShipRadius(shipId);
        }
    }

    public override void Update()
    {
        IsSuccess = Muster(GameProxy.Instance.LogicRequestEnemyArmyInGame(), chaseCount) && AreAllLost;
        if (chaseRadius == 0 && chaseCores is [var first, ..])
        {
            chaseRadius = first.GetMaxRadius();
        }

        foreach (var ship in chaseCores)
        {
            IsFailure |= ship.IsLiving() && FightMissionHelper.ArrivePoint(ship, location);
        }

        JudgeFleetAndClock();
    }
}
