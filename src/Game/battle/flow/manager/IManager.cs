namespace Velkaris.Game.Battle;

/// <summary>The battle's manager, as its force managers see it.</summary>
public interface IManager
{
    Node CacheTransform { get; }

    List<Core>? GetPlayerArmy();

    List<Core>? GetEnemyArmy();

    List<BattleManager> GetBattleManager();

    void ChangeState(GameState state);
}
