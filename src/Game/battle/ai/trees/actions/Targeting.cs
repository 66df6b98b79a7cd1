namespace Velkaris.Game.Battle.Trees;

// Actions that set the AI's target, which counts while the player has commanded none.

/// <summary>Takes the result as the target; any result that is not a ship clears it.</summary>
public sealed class AIAssist() : ShipAction
{
    public override object? OnCalculate(Node ship) => null;

    protected override void Act(Core ship, object? result) => ship.SetAiTarget(result as Node);
}

/// <summary>Takes the result as the target, if it is a ship.</summary>
public sealed class LockCondtionTarget() : ShipAction("锁定满足条件的对象")
{
    protected override void Act(Core ship, object? result)
    {
        if (result is Node { IsGone: false } target)
        {
            ship.SetAiTarget(target);
        }
    }
}

public sealed class RandomTarget() : ShipAction("随机锁定目标")
{
    protected override void Act(Core ship, object? result)
    {
        if (GameProxy.Instance.LogicRequestOppositionArmyInGame(ship.Node.Tag) is { Count: > 0 } list)
        {
            ship.SetAiTarget(SelectTarget.AnyOf(list).Node);
        }
    }
}
