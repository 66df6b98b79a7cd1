namespace Velkaris.Game.Battle.Trees;

/// <summary>A node with lists of children, which acts a limited number of times and at most once in each cooldown.</summary>
public class CompositeNode(string name = "Composite") : AINode(name)
{
    public List<AINode?> childConditions = [];
    public List<AINode?> childActions = [];

    /// <summary>How many more times it may act. Below 0 there is no limit.</summary>
    public int count = 1;

    /// <summary>In real seconds, which pauses and slow motion don't hold back.</summary>
    public float coolDown = 1;

    public List<AINode?> ChildConditions => childConditions;

    public List<AINode?> ChildActions => childActions;

    public override void AddCondition(AINode node) => childConditions.Add(node);

    public override void AddAction(AINode node) => childActions.Add(node);

    public override void RemoveCondition(AINode node)
    {
        base.RemoveCondition(node);
        childConditions.Remove(node);
    }

    public override void RemoveAction(AINode node)
    {
        base.RemoveAction(node);
        childActions.Remove(node);
    }

    /// <summary>Whether it may act now; if so, the action is counted.</summary>
    protected bool PassGate(ref float preTime)
    {
        if (count == 0 || Time.Real - preTime <= coolDown)
        {
            return false;
        }

        count--;
        preTime = Time.Real;
        return true;
    }

    protected void ActChildren(Node ship, object? result)
    {
        foreach (var action in childActions)
        {
            action?.OnAction(ship, result);
        }
    }
}
