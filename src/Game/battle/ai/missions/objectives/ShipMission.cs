namespace Velkaris.Game.Battle;

/// <summary>An objective about the ships of one template.</summary>
public abstract class ShipMission(int shipId) : FightMission
{
    private readonly string _shipName = FightMissionHelper.GetShipName(shipId);

    public int ShipId => shipId;

    /// <summary>Those that have appeared so far. One that was destroyed stays listed, and reads as gone.</summary>
    public List<Core> Ships { get; } = [];

    protected bool AreAllLost => !Ships.Exists(static ship => ship.IsLiving());

    public override string ToString() => Describe.Replace("{0}", _shipName, StringComparison.Ordinal);

    /// <summary>Adds the newcomers of one army, and answers whether all that are expected have now appeared.</summary>
    protected bool Muster(List<Core>? army, int expected)
    {
        for (var i = 0; i < army?.Count && Ships.Count < expected; i++)
        {
            if (army[i].Properties.spaceship.templateId == shipId && !Ships.Contains(army[i]))
            {
                Ships.Add(army[i]);
            }
        }

        return Ships.Count >= expected;
    }
}
