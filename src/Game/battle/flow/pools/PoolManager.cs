namespace Velkaris.Game.Battle;

/// <summary>The battle's object pools, by template name. Preloading a name again adds copies to the same pool.</summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    private readonly Dictionary<string, SpawnPool> pools = [];
    private int maxWorkingTaskCount;
    private int currentWorkingTaskCounter;

    /// <summary>Preloads begun.</summary>
    public int MaxWorkingTaskCount => maxWorkingTaskCount;

    /// <summary>Preloads finished.</summary>
    public int CurrentWorkingTaskCounter => currentWorkingTaskCounter;

    public bool IsFinished => currentWorkingTaskCounter == maxWorkingTaskCount;

    /// <summary>By default each pool keeps its copies under an object of its own, as leaving thousands of siblings is slow.</summary>
    public void PreLoad(string? name, string? path, int maxCount, Node? parent = null)
    {
        if (!string.IsNullOrEmpty(path))
        {
            PreLoad(name, maxCount, pool => pool.Initialize(path, parent ?? new Node(path, Node)));
        }
    }

    public void PreLoad(string? name, int maxCount, Node template, Node? parent = null) =>
        PreLoad(name, maxCount, pool => pool.Initialize(template, parent));

    public bool CanSpawn(string? name) => Find(name)?.CanSpawn ?? false;

    /// <summary>An active copy. With none free, the pool grows if <paramref name="grow"/> is set and else gives nothing.</summary>
    public Node? Spawn(string? name, bool grow) => Find(name)?.Spawn(grow);

    public Node? Spawn(string? name, Vector3 pos, Quaternion rot, bool grow) => Find(name)?.Spawn(pos, rot, grow);

    public void UnSpawn(string? name, Node? obj) => Find(name)?.Despawn(obj);

    /// <summary>Cuts the copy loose at once, so that it outlives its parent, and takes it back after a delay in engine time.</summary>
    public void UnSpawn(string? name, Node? obj, float delayTime)
    {
        if (!obj.IsAlive() || string.IsNullOrEmpty(name))
        {
            return;
        }

        obj.SetParent(null);
        StartRoutine(ReturnLater(name, obj, delayTime));
    }

    public void DestoryAll()
    {
        StopAllRoutines();
        foreach (var pool in pools.Values)
        {
            pool.UnLoad();
        }

        pools.Clear();
    }

    protected override void OnDestroy()
    {
        DestoryAll();
        base.OnDestroy();
    }

    private void PreLoad(string? name, int maxCount, Func<SpawnPool, IEnumerable<Wait>> initialize)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        if (!pools.TryGetValue(name, out var pool))
        {
            pools[name] = pool = new SpawnPool();
            StartRoutine(initialize(pool));
        }

        maxWorkingTaskCount++;
        StartRoutine(pool.Load(maxCount, callBack));
    }

    private void callBack() => currentWorkingTaskCounter++;

    private SpawnPool? Find(string? name) => name is null ? null : pools.GetValueOrDefault(name);

    private IEnumerable<Wait> ReturnLater(string name, Node obj, float delay)
    {
        yield return Wait.Seconds(delay);
        UnSpawn(name, obj);
    }
}
