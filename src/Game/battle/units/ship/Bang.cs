namespace Velkaris.Game.Battle;

/// <summary>A unit's death explosion, as its template sets it.</summary>
[Designer]
public sealed class Bang
{
    /// <summary>The effect's name, which is also its pool's.</summary>
    public string name = "";

    /// <summary>Seconds from death until a ship disappears, or until a drone explodes.</summary>
    public float delayTime;

    public void PreLoad(int count) => PoolManager.Instance.PreLoad(name, PathTools.GetEffectPath(name), count);

    /// <summary>Sets off a pooled explosion at the unit, with its sound; nothing when every copy is in use.</summary>
    public Node? Spawn(Node unit)
    {
        var obj = PoolManager.Instance.Spawn(name, unit.Position, Quaternion.LookRotation(unit.Forward), grow: false);
        if (obj is not null)
        {
            FightSoundManager.Instance.TryPlay(obj);
        }

        return obj;
    }
}
