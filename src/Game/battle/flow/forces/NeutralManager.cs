namespace Velkaris.Game.Battle;

/// <summary>The level's neutral ships: there from the start, and left to their AI once play begins.</summary>
public sealed class NeutralManager : ArmyManager
{
    public override void Initialize() => StartRoutine(
        Spawn(Data.neutralDatas, record => FightResourceFactory.CreateNeutralCore(ShipStatus.Idle, record, Node, Data.warRange)));

    public override void BeginBattle() => Order(ShipStatus.AI);
}
