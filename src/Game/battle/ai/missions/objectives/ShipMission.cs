namespace Velkaris.Game.Battle;

/// <summary>An objective about the ships of one template.</summary>
public abstract class ShipMission : FightMission
{
    public abstract int ShipId { get; }

    /// <summary>Those that have appeared so far. One that was destroyed stays listed, and reads as gone.</summary>
    public abstract List<Core> Ships { get; }

    protected abstract string ShipName { get; }

    protected bool AreAllLost => !Ships.Exists(static ship => ship.IsLiving());

    public override string ToString() => Describe.Replace("{0}", ShipName, StringComparison.Ordinal);

    /// <summary>Adds the newcomers of one army, and answers whether all that are expected have now appeared.</summary>
    protected bool Muster(List<Core>? army, int expected)
    {
        for (var i = 0; i < army?.Count && Ships.Count < expected; i++)
        {
            if (army[i].Properties.spaceship.templateId == ShipId && !Ships.Contains(army[i]))
            {
                Ships.Add(army[i]);
            }
        }

        return Ships.Count >= expected;
    }
}
