namespace Velkaris.Game.Battle;

/// <summary>The level's neutral ships: there from the start, and left to their AI once play begins.</summary>
public sealed class NeutralManager : ArmyManager
{
    private readonly List<Core> army = [];

    protected override List<Core> Army => army;

    public override void Initialize() => StartRoutine(spawnArmy(ShipStatus.Idle));

    public override void BeginBattle() => Order(ShipStatus.AI);

    private IEnumerable<Wait> spawnArmy(ShipStatus state) =>
        Spawn(Data.neutralDatas, record => FightResourceFactory.CreateNeutralCore(state, record, Node, Data.warRange));
}
