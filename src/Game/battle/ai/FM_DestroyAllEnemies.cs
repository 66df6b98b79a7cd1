/*
 * Settles the objective from the battle record's ship counts and remaining time.
 */
namespace Velkaris.Game.Battle;

/// <summary>Destroy every enemy of every wave.</summary>
public sealed class FM_DestroyAllEnemies : FightMission
{
    public override void Update()
    {
        var data = GameProxy.Instance.Record;
        // Or-assignment keeps a result once it has been reached.
        IsSuccess |= data.destroyed_EnemySpaceship_InWar == data.TotalEnemy;
        IsFailure |= data.destroyed_PlayerSpaceship_InWar == data.total_PlayerSpaceship_InWar || data.totalTime <= 0;
    }
}
