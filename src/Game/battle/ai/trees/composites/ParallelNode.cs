namespace Velkaris.Game.Battle.Trees;

/// <summary>Met when all its children are, with the last one's result. Only its own actions act.</summary>
public sealed class ParallelNode() : CompositeNode("并行复合")
{
    private float preTime;

    public override object? OnCalculate(Node ship)
    {
        object? result = null;
        for (var i = 0; i < childConditions.Count && count != 0; i++)
        {
            if (childConditions[i] is { } child && (result = child.OnCalculate(ship)) is null)
            {
                break;
            }
        }

        return result;
    }

    public override void OnAction(Node ship, object? result)
    {
        if (PassGate(ref preTime))
        {
            ActChildren(ship, result);
        }
    }
}
