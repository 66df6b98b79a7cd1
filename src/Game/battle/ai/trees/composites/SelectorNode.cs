using Velkaris.Serialization;

namespace Velkaris.Game.Battle.Trees;

/// <summary>Chooses the first child that is met, and acts it and then its own actions with that child's result.</summary>
public sealed class SelectorNode() : CompositeNode("选择复合节点")
{
    private float preTime;

    [NotStored]
    private AINode? excuteNode;

    public override object? OnCalculate(Node ship)
    {
        excuteNode = null;
        if (count == 0)
        {
            return null;
        }

        foreach (var child in childConditions)
        {
            if (child is not null && (StoredResult = child.OnCalculate(ship)) is not null)
            {
                excuteNode = child;
                break;
            }
        }

        return StoredResult is null ? null : this;
    }

    public override void OnAction(Node ship, object? result)
    {
        if (excuteNode is not null && PassGate(ref preTime))
        {
            excuteNode.OnAction(ship, null);
            ActChildren(ship, StoredResult);
        }
    }
}
