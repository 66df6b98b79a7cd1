namespace Velkaris.Game.Battle.Trees;

/// <summary>A leaf that changes its ship.</summary>
public class ActionNode(string name = "Action") : AINode(name);

/// <summary>An action on the ship's core. It does nothing on an object that has none.</summary>
public abstract class ShipAction(string name = "Action") : ActionNode(name)
{
    public sealed override void OnAction(Node ship, object? result)
    {
        if (ship.Get<Core>() is { } core)
        {
            Act(core, result);
        }
    }

    protected abstract void Act(Core ship, object? result);
}
