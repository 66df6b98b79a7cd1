namespace Velkaris.Game.Battle.Trees;

// Actions that only raise or clear flags for conditions to read.

/// <summary>Asks the nearby ships of the own side to change their targets.</summary>
public sealed class ChangeTarget() : ShipAction("发送更换目标请求")
{
    public float distance;

    /// <summary>Always empty in files.</summary>
    public List<object> targetList = [];

    public override object? OnCalculate(Node ship) => No;

    protected override void Act(Core ship, object? result)
    {
        ship.Properties.issueCommand = true;
        foreach (var friend in ship.Radar.GetOwnSpaceShips())
        {
            if (friend.IsAlive() && Vector3.Distance(friend.Node.Position, ship.Node.Position) <= distance)
            {
                friend.OnChangeTarget();
            }
        }
    }
}

/// <summary>Records the own target on the own ship.</summary>
public sealed class RequestAssist() : ShipAction("发送请求助攻")
{
    public override object? OnCalculate(Node ship) => No;

    protected override void Act(Core ship, object? result)
    {
        ship.OnRequestAssist(ship.GetTarget());
        ship.Properties.issueCommand = true;
    }
}

/// <summary>Records the last ship of the own side on the radar on the own ship.</summary>
public sealed class RequestCure() : ShipAction("发送请求治疗")
{
    public override object? OnCalculate(Node ship) => No;

    protected override void Act(Core ship, object? result)
    {
        foreach (var friend in ship.Radar.GetOwnSpaceShips().TakeWhile(friend => friend.IsAlive()))
        {
            ship.OnRequestCure(friend);
            ship.Properties.issueCommand = true;
        }
    }
}

/// <summary>The ship does not withdraw; the tree must move it.</summary>
public sealed class DoWithdraw() : ShipAction("执行撤退")
{
    protected override void Act(Core ship, object? result) => ship.Properties.isRuning = true;
}

public sealed class CancelWithdraw() : ShipAction("取消逃跑")
{
    protected override void Act(Core ship, object? result) => ship.Properties.isRuning = false;
}
