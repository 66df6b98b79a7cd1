namespace Velkaris.Game.Server;

/// <summary>The server's inventory. A formula's finish time is 0 when idle; any time that has passed means ready.</summary>
public sealed class PlayerPackageServer : Inventory
{
    /// <summary>The server has moved its balances by the time that it applies a notice.</summary>
    protected override void ApplyMoney(Money money)
    {
    }

    protected override long StoppedTime(long state) => state == Wire.Ready ? HelpTools.GetTimeVal() : 0;

    protected override void OnGained(Equipment equipment, int level) =>
        StatisticsManager.Instance.GetProp(equipment.templateId, equipment.name, equipment.count, level);
}
