namespace Velkaris.Game.Battle.Trees;

/// <summary>
/// A node of a behaviour tree. Each tick first evaluates the root, then acts it with the result. A result is null
/// when not met; every other value, false and 0 included, counts as met. Nodes read from a file skip their
/// constructors, so fields that are not stored start as null.
/// </summary>
public class AINode(string name = "AINode")
{
    protected static readonly object Yes = true;
    protected static readonly object No = false;

    private AINode? _conditionNode;
    private AINode? _actionNode;

    // These four are for a tree editor; the battle never reads them.
    public string _nodeName = name;
    public int priority;
    public float x;
    public float y;

    private object? conditionObject;

    public string NodeName
    {
        get => _nodeName;
        set => _nodeName = value;
    }

    public AINode? ConditionNode
    {
        get => _conditionNode;
        set => _conditionNode = value;
    }

    public AINode? ActionNode
    {
        get => _actionNode;
        set => _actionNode = value;
    }

    /// <summary>The result of the last evaluation, for the nodes that keep it.</summary>
    protected object? StoredResult
    {
        get => conditionObject;
        set => conditionObject = value;
    }

    public virtual void AddCondition(AINode node) => _conditionNode = node;

    public virtual void AddAction(AINode node) => _actionNode = node;

    public virtual void RemoveCondition(AINode node) => _conditionNode = null;

    public virtual void RemoveAction(AINode node) => _actionNode = null;

    public virtual object? OnCalculate(Node ship) => _conditionNode is null ? null : conditionObject = _conditionNode.OnCalculate(ship);

    public virtual void OnAction(Node ship, object? result)
    {
        (conditionObject as AINode)?.OnAction(ship, null);
        _actionNode?.OnAction(ship, result);
    }
}

/// <summary>Behaves as a plain node.</summary>
public sealed class DecoratorNode() : AINode;
