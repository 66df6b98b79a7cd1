using Velkaris.Serialization;

namespace Velkaris.Game.Battle.Trees;

/// <summary>Evaluates every child and acts all that are met. Its own actions run whether or not any was.</summary>
public sealed class SequenceNode() : CompositeNode("顺序复合节点")
{
    private float preTime;

    [NotStored]
    private List<(AINode Child, object Result)>? _met;

    public override object? OnCalculate(Node ship)
    {
        if (count == 0)
        {
            return null;
        }

        (_met ??= []).Clear();
        foreach (var child in childConditions)
        {
            if (child?.OnCalculate(ship) is { } result)
            {
                _met.Add((child, result));
            }
        }

        return _met.Count > 0 ? this : null;
    }

    public override void OnAction(Node ship, object? result)
    {
        if (!PassGate(ref preTime))
        {
            return;
        }

        foreach (var met in _met ??= [])
        {
            met.Child.OnAction(ship, met.Result);
        }

        ActChildren(ship, result);
    }
}
