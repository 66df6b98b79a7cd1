using Velkaris.Serialization;

namespace Velkaris.Game.Battle.Trees;

/// <summary>Met once for the latest ship to join the battle, if that is of another camp.</summary>
public sealed class TheNewEnemyAppears() : ConditionNode("新敌人出现")
{
    [NotStored]
    private ArrivalWatch? _watch;

    [NotStored]
    private Node? preEnemyGo;

    public override object? OnCalculate(Node ship)
    {
        _watch ??= ship.Add<ArrivalWatch>();
        if (_watch.Latest is not { IsGone: false } curEnemyGo || curEnemyGo.Tag == ship.Tag || curEnemyGo == preEnemyGo)
        {
            return null;
        }

        preEnemyGo = curEnemyGo;
        return Reported(true);
    }

    /// <summary>Listens on the node's behalf for as long as its ship exists.</summary>
    private sealed class ArrivalWatch : Component
    {
        public Node? Latest { get; private set; }

        protected override void OnCreate() => MessageHub.AddListener<Node>(FIGHT_MESSAGE.FIGHT_GAME_ADD_OBJ, OnFightAddObject);

        protected override void OnDestroy() => MessageHub.RemoveListener<Node>(FIGHT_MESSAGE.FIGHT_GAME_ADD_OBJ, OnFightAddObject);

        private void OnFightAddObject(Node added) => Latest = added;
    }
}
