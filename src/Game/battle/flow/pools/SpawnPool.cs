/*
 * Keeps one inactive clone of a template as origin and makes the pool's copies from it. Initialize
 * must set up origin before Load can fill the queue, and Load waits for it, so the two routines
 * may start together. Spawn moves a copy from the despawned queue to the spawned set through Take,
 * and Despawn moves it back. UnLoad destroys both groups and origin, after which the pool can
 * neither fill nor grow.
 */
namespace Velkaris.Game.Battle;

/// <summary>The copies of one template. Free copies are inactive and are handed out in the order in which they came back.</summary>
public sealed class SpawnPool
{
    /// <summary>
    /// Held by Take and Despawn while a copy passes between the two collections.
    /// </summary>
    private readonly Lock objLock = new();
    private readonly HashSet<Node> spawned = [];
    private readonly Queue<Node> despawned = new();
    /// <summary>
    /// The source of the copies. It is not handed out itself.
    /// </summary>
    private Node? origin;
    /// <summary>
    /// Means that the attempt is over, not that it succeeded; canSpawn tells whether there was a
    /// template.
    /// </summary>
    private bool isInitialize;
    private bool isFinished;
    private bool canSpawn;

    /// <summary>The template was found.</summary>
    public bool CanSpawn => canSpawn;

    public bool Finished => isInitialize && isFinished;

    public IEnumerable<Wait> Initialize(string relativePath, Node? parent)
    {
        var request = Resources.LoadAsync<Node>(relativePath);
        yield return Wait.For(request);
        if (request.Asset is { } template)
        {
            yield return Wait.For(Initialize(template, parent));
        }

        // Set even when no template was found. Load would otherwise wait for ever, and
        // PoolManager.IsFinished would stay false.
        isInitialize = true;
    }

    public IEnumerable<Wait> Initialize(Node template, Node? parent)
    {
        canSpawn = true;
        origin = template.Clone(parent);
        origin.Active = true;
        yield return Wait.EndOfFrame;
        // UnLoad may have set origin to null during the frame's wait.
        origin?.Active = false;
        isInitialize = true;
    }

    /// <summary>Adds copies, one a frame. Each lives through that frame, so its set-up costs nothing in battle.</summary>
    public IEnumerable<Wait> Load(int count, Action? action)
    {
        isFinished = false;
        while (!isInitialize)
        {
            yield return Wait.EndOfFrame;
        }

        if (origin.IsAlive())
        {
            // Tested again for each copy, because UnLoad can run between frames. A count of 3
            // takes three frames, and one more after the loop.
            for (var i = 0; i < count && origin.IsAlive(); i++)
            {
                var copy = origin.Clone(origin.Parent);
                copy.Active = true;
                yield return Wait.EndOfFrame;
                copy.Active = false;
                // Queued only once it is inactive, so that Take cannot hand out a copy that is
                // still being warmed up.
                despawned.Enqueue(copy);
            }

            yield return Wait.EndOfFrame;
        }

        isFinished = true;
        // Runs even if there was nothing to copy, so the caller's count of finished loads still
        // adds up.
        action?.Invoke();
    }

    /// <summary>An active copy. With none free, the pool grows if <paramref name="grow"/> is set and else gives nothing.</summary>
    public Node? Spawn(bool grow)
    {
        var copy = Take(grow);
        copy?.Active = true;
        return copy;
    }

    public Node? Spawn(Vector3 pos, Quaternion rot, bool grow = false)
    {
        if (Take(grow) is not { } copy)
        {
            return null;
        }

        // Placed before it is activated, so that it does not appear for a moment where it was last
        // used.
        copy.Position = pos;
        copy.Rotation = rot;
        copy.Active = true;
        return copy;
    }

    public void Despawn(Node? obj)
    {
        lock (objLock)
        {
            if (!obj.IsAlive())
            {
                return;
            }

            obj.Active = false;
            if (origin.IsAlive())
            {
                // The user may have moved or scaled the copy, and PoolManager's delayed return
                // detaches it from its parent.
                obj.SetParent(origin.Parent);
                obj.LocalScale = origin.LocalScale;
            }

            // Remove fails for a copy returned twice or one from elsewhere. Queued twice, the same
            // node would be handed to two users.
            if (spawned.Remove(obj))
            {
                despawned.Enqueue(obj);
            }
        }
    }

    public void UnLoad()
    {
        // ToList takes a snapshot, so the walk does not break if destroying a copy changes one of
        // the collections.
        foreach (var copy in despawned.Concat(spawned).Append(origin).ToList())
        {
            copy.OrNull()?.Destroy();
        }

        origin = null;
        despawned.Clear();
        spawned.Clear();
    }

    private Node? Take(bool grow)
    {
        lock (objLock)
        {
            Node? copy = null;
            // Copies destroyed while they were free are dropped here until a living one turns up
            // or the queue is empty.
            while (copy is null && despawned.TryDequeue(out var free))
            {
                copy = free.OrNull();
            }

            if (copy is null && grow && origin.IsAlive())
            {
                // A copy made here has not had the warm-up frame that Load gives, so its set-up
                // cost falls at this moment.
                copy = origin.Clone(origin.Parent);
            }

            if (copy is not null)
            {
                spawned.Add(copy);
            }

            return copy;
        }
    }
}
