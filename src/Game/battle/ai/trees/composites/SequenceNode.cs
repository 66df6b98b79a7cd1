using Velkaris.Serialization;

namespace Velkaris.Game.Battle.Trees;

/// <summary>Evaluates every child and acts all that are met. Its own actions run whether or not any was.</summary>
public sealed class SequenceNode() : CompositeNode("顺序复合节点")
{
    private float preTime;

    // The results of the children met in the last evaluation, and those children, in the same order.
    [NotStored]
    private List<object>? lis;

    [NotStored]
    private List<AINode>? conditionLi;

    public override object? OnCalculate(Node ship)
    {
        if (count == 0)
        {
            return null;
        }

        (lis ??= []).Clear();
        (conditionLi ??= []).Clear();
        foreach (var child in childConditions)
        {
            if (child?.OnCalculate(ship) is { } result)
            {
                lis.Add(result);
                conditionLi.Add(child);
            }
        }

        return lis.Count > 0 ? this : null;
    }

    public override void OnAction(Node ship, object? result)
    {
        if (!PassGate(ref preTime))
        {
            return;
        }

        for (var i = 0; i < conditionLi?.Count; i++)
        {
            conditionLi[i].OnAction(ship, lis![i]);
        }

        ActChildren(ship, result);
    }
}
