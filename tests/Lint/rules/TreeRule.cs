/*
 * Checks the steering trees of ships in two passes over the loaded tables. The first tries to load
 * each tree that a ship lists; the second takes the levels whose mission has a location and looks
 * in the mission ship's chosen tree for an order to move there. Both queries are lazy, so the
 * trees are read as the caller goes through the result, after the tables have loaded.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Battle.Trees;
using Velkaris.Game.Data;

namespace Velkaris.Lint;

/// <summary>Every tree that a ship names can be read, and an escorted or chased ship's tree steers it to the stage's place.</summary>
public sealed class TreeRule : ILintRule
{
    public IEnumerable<string> Check()
    {
        StaticTables.LoadAll();
        var unreadable =
            from ship in SpaceshipDataTemples.Instance.All
            from entry in ship.AIList
            where new SpaceshipAI(entry).LoadAI() is null
            select $"Ship {ship.templateId} needs tree {entry.id}";
        var adrift =
            from level in LevelDataLibrary.Instance.All
            where level.Mission.parameters.ContainsKey(FightMissionGen.PARAM_LOCALTION) && !IsBoundForItsPlace(level.Mission)
            select $"Level {level.LevelId} needs a MoveToPoint at its Location in the tree of ship {level.Mission.GetShipId()}";
        return unreadable.Concat(adrift);
    }

    /// <summary>
    /// A ship, tree or root that is not found yields false, so the level is reported instead of
    /// throwing.
    /// </summary>
    private static bool IsBoundForItsPlace(MissionDef mission) =>
        DataManager.Instance.OnGetSpaceShipInWarehouse(mission.GetShipId()) is { } ship
        && NodesOf(SpaceshipAIList.Convert(ship.AIList).GetAi(ship.AIId)?.LoadAI())
            .Any(node => node is MoveToPoint order && order.targetPoint == mission.GetLocation());

    /// <summary>A tree's nodes, its root first.</summary>
    internal static IEnumerable<AINode> NodesOf(AINode? node) => node switch
    {
        null => [],
        CompositeNode composite => composite.ChildConditions.Concat(composite.ChildActions).SelectMany(NodesOf),
        _ => [node, .. NodesOf(node.ConditionNode), .. NodesOf(node.ActionNode)],
    };
}
