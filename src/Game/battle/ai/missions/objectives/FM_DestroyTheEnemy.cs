/*
 * Collects the matching enemies as they appear and succeeds once the expected number, counted from
 * the battle record at construction, has come and gone.
 */
namespace Velkaris.Game.Battle;

/// <summary>Destroy every enemy ship of one template, in whichever waves they come.</summary>
public sealed class FM_DestroyTheEnemy(int id) : ShipMission
{
    private readonly int enemyId = id;
    private readonly List<Core> enemyCores = [];
    private readonly string enemyShipName = FightMissionHelper.GetShipName(id);
    private readonly int enemyCount = FightMissionHelper.GetEnemySpaceshipCount(id);

    public int EnemyId => enemyId;

    public int EnemyCount => enemyCount;

    public override int ShipId => enemyId;

    public override List<Core> Ships => enemyCores;

    protected override string ShipName => enemyShipName;

    public override void Update()
    {
        // With three expected, losing the first two is no win, since Muster stays false until the
        // third appears.
        IsSuccess = Muster(GameProxy.Instance.LogicRequestEnemyArmyInGame(), enemyCount) && AreAllLost;
        JudgeFleetAndClock();
    }
}
