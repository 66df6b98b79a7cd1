using Velkaris.Serialization;

namespace Velkaris.Game.Battle.Trees;

/// <summary>Whose ship a condition reads.</summary>
public enum AICamp
{
    Self,
    Target,
}

/// <summary>A leaf that tests something and never acts.</summary>
public class ConditionNode(string name = "Condition") : AINode(name)
{
    // A tree is evaluated many times a second, and a condition that stays met would say the same thing every time.
    [NotStored]
    private string? _reported;

    public static Core? OnGetCore(AICamp camp, Node ship) => camp switch
    {
        AICamp.Self => ship.Get<Core>(),
        AICamp.Target => ship.Get<Core>()?.GetTarget()?.Get<Core>(),
        _ => null,
    };

    public override void OnAction(Node ship, object? result)
    {
    }

    protected static object? Met(bool isMet) => isMet ? Yes : null;

    /// <summary>
    /// As <see cref="Met"/>, and logs the text, or else the node's name, when it becomes met or its text changes while it is.
    /// </summary>
    protected object? Reported(bool isMet, string? text = null)
    {
        text = isMet ? text ?? NodeName : null;
        if (text is not null && text != _reported)
        {
            Log.Info(text);
        }

        _reported = text;
        return Met(isMet);
    }
}

/// <summary>A condition that binds a ship when it has none, and goes on reading that ship until it is destroyed.</summary>
public abstract class ShipCondition(string name) : ConditionNode(name)
{
    [NotStored]
    private Core? core;

    protected virtual AICamp Subject => AICamp.Self;

    /// <summary>Whether the evaluation that binds the ship also tests it; otherwise that one is not met.</summary>
    protected virtual bool TestsAtOnce => false;

    public override object? OnCalculate(Node ship)
    {
        if (core.IsAlive())
        {
            return Test(core);
        }

        core = OnGetCore(Subject, ship);
        return core is not null && TestsAtOnce ? Test(core) : null;
    }

    protected abstract object? Test(Core ship);
}

/// <summary>A condition on the tree's own ship, tested from the first evaluation on.</summary>
public abstract class OwnShipCondition(string name) : ShipCondition(name)
{
    protected sealed override bool TestsAtOnce => true;

    /// <summary>The other ships of the own side, or the enemy's, as the last radar scan found them.</summary>
    protected static List<Core>? OnRadar(Core ship, AICamp camp) => camp switch
    {
        AICamp.Self => ship.Radar.GetOwnSpaceShips(),
        AICamp.Target => ship.Radar.GetEnemySpaceShips(),
        _ => null,
    };

    protected static List<Core>? SearchArmy(Core ship, Camp campType) => campType switch
    {
        Camp.Player => OnRadar(ship, AICamp.Self),
        Camp.Enemy => OnRadar(ship, AICamp.Target),
        _ => null,
    };
}

/// <summary>A condition whose only parameter is the ship that it reads.</summary>
public abstract class CampCondition(string name) : ShipCondition(name)
{
    public AICamp camp;

    protected sealed override AICamp Subject => camp;
}
