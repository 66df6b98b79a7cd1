namespace Velkaris.Game.Battle;

/// <summary>A force of ships. They are its children in the scene, and so go when it goes.</summary>
public abstract class ArmyManager : BattleManager
{
    protected bool isInitialized;

    /// <summary>The ships that have been spawned and not yet found dead.</summary>
    protected abstract List<Core> Army { get; }

    public List<Core> GetArmy() => Army;

    public override bool GetInitialize() => isInitialized;

    /// <summary>Reports the ships that have died and strikes them from the army.</summary>
    public override void CheckBattle()
    {
        var army = Army;
        for (var i = 0; i < army.Count; i++)
        {
            if (army[i].IsAlive() && army[i].IsDead)
            {
                onRemoveSpaceship(army[i].Node);
                army.RemoveAt(i--);
            }
        }
    }

    /// <summary>Puts every ship that is still there into a status.</summary>
    public void Order(ShipStatus status)
    {
        foreach (var ship in Army)
        {
            ship.OrNull()?.ChangeState(status);
        }
    }

    /// <summary>Spawns one ship a frame. A record that yields none is withdrawn from the battle.</summary>
    protected IEnumerable<Wait> Spawn(List<SPData> records, Func<SPData, Core?> create, Action? finish = null)
    {
        isInitialized = false;
        foreach (var record in records.ToList())
        {
            if (TryCreate(record, create) is { } ship)
            {
                Army.Add(ship);
                onAddSpaceship(ship.Node);
            }
            else
            {
                Data.Withdraw(record);
            }

            yield return Wait.EndOfFrame;
        }

        isInitialized = true;
        finish?.Invoke();
    }

    // One broken ship must not end the routine, or the loading screen would wait for ever.
    private static Core? TryCreate(SPData record, Func<SPData, Core?> create)
    {
        try
        {
            return create(record);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }
}
