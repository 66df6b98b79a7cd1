namespace Velkaris.Engine;

/// <summary>
/// Files the listed volumes by the square cells of the ground plane that their bounds cover, so that a query visits only
/// those near it. A volume that moved, or joined or left a layer, since the filing is set aside and offered to every
/// query until the grid is filed again, so a query still sees each volume where it is now. It only narrows the
/// candidates: the caller tests each one exactly.
/// </summary>
internal sealed class QueryGrid
{
    // Near the reach of the widest queries that come every frame, so that one visits a few dozen cells.
    private const float CellSize = 256;
    private const int MaxCellsPerVolume = 64;

    // Filing them all costs about as much as one query that visits every volume, and a moved one costs every query.
    private const int MovedShare = 4;
    private const int MovedAllowance = 16;

    private readonly HashSet<Volume> _moved = new(ReferenceEqualityComparer.Instance);
    private readonly List<Volume> _oversized = [];
    private Entry[] _entries = new Entry[256];
    private int[] _buckets = [];
    private int _entryCount;
    private int _filedCount;

    /// <summary>The layers that queries have asked for so far; only their volumes are filed and followed.</summary>
    private int _layers;

    /// <summary>Whether the volumes were filed since the grid last let go of them.</summary>
    private bool _isFiled;

    /// <summary>Its shape or presence on its listed layer changed after it was filed.</summary>
    public void NoteMoved(Volume volume)
    {
        if (!_isFiled || (_layers & (1 << volume.ListedLayer)) == 0)
        {
            return;
        }

        // Once most have moved, as after a fixed step, the next query files them all afresh and follows none until then.
        _moved.Add(volume);
        if (_moved.Count > _filedCount / MovedShare + MovedAllowance)
        {
            Forget();
        }
    }

    /// <summary>
    /// Appends each volume on the masked layers whose bounds may overlap <paramref name="reach"/>, once, in no set order.
    /// The shapes of <paramref name="layers"/> must be up to date.
    /// </summary>
    public void Find(in Bounds reach, int mask, Roster<Volume>[] layers, List<Volume> candidates)
    {
        // Volumes on a layer asked for the first time were not followed, so all are filed afresh.
        if (!_isFiled || (mask & ~_layers) != 0)
        {
            _layers |= mask;
            File(layers);
        }

        foreach (var volume in _moved)
        {
            if (volume.LayerSeat > 0 && (mask & (1 << volume.ListedLayer)) != 0)
            {
                candidates.Add(volume);
            }
        }

        foreach (var volume in _oversized)
        {
            Offer(volume, mask, candidates);
        }

        if (_entryCount == 0)
        {
            return;
        }

        var (minX, minZ, maxX, maxZ) = (Cell(reach.Min.X), Cell(reach.Min.Z), Cell(reach.Max.X), Cell(reach.Max.Z));
        if ((maxX - (long)minX + 1) * (maxZ - (long)minZ + 1) > _buckets.Length)
        {
            // A reach wider than the grid holds cells costs less as one walk over all the entries.
            for (var index = 0; index < _entryCount; index++)
            {
                ref readonly var entry = ref _entries[index];
                if (entry.X == entry.MinX && entry.Z == entry.MinZ && entry.X <= maxX && entry.Z <= maxZ &&
                    entry.MaxX >= minX && entry.MaxZ >= minZ)
                {
                    Offer(entry.Volume, mask, candidates);
                }
            }

            return;
        }

        for (long x = minX; x <= maxX; x++)
        {
            for (long z = minZ; z <= maxZ; z++)
            {
                for (var index = _buckets[Bucket((int)x, (int)z)]; index >= 0; index = _entries[index].Next)
                {
                    // A volume that covers several of the cells is offered from the first of them only.
                    ref readonly var entry = ref _entries[index];
                    if (entry.X == x && entry.Z == z && Math.Max(entry.MinX, minX) == x && Math.Max(entry.MinZ, minZ) == z)
                    {
                        Offer(entry.Volume, mask, candidates);
                    }
                }
            }
        }
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private void Offer(Volume volume, int mask, List<Volume> candidates)
    {
        if ((mask & (1 << volume.ListedLayer)) != 0 && !_moved.Contains(volume))
        {
            candidates.Add(volume);
        }
    }

    private int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (_buckets.Length - 1);

    /// <summary>Lets go of every volume, which also keeps none of them alive.</summary>
    private void Forget()
    {
        _moved.Clear();
        _oversized.Clear();
        Array.Clear(_entries, 0, _entryCount);
        _entryCount = _filedCount = 0;
        _isFiled = false;
    }

    private void File(Roster<Volume>[] layers)
    {
        Forget();
        _isFiled = true;
        for (var mask = _layers; mask != 0; mask &= mask - 1)
        {
            _filedCount += layers[BitOperations.TrailingZeroCount(mask)].Count;
        }

        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(_filedCount * 4, 64));
        if (_buckets.Length < size)
        {
            _buckets = new int[size];
        }

        Array.Fill(_buckets, -1);
        for (var mask = _layers; mask != 0; mask &= mask - 1)
        {
            foreach (var volume in layers[BitOperations.TrailingZeroCount(mask)])
            {
                File(volume);
            }
        }
    }

    private void File(Volume volume)
    {
        var bounds = volume.Shape.Bounds;
        var (minX, minZ, maxX, maxZ) = (Cell(bounds.Min.X), Cell(bounds.Min.Z), Cell(bounds.Max.X), Cell(bounds.Max.Z));
        if ((maxX - (long)minX + 1) * (maxZ - (long)minZ + 1) > MaxCellsPerVolume)
        {
            _oversized.Add(volume);
            return;
        }

        for (long x = minX; x <= maxX; x++)
        {
            for (long z = minZ; z <= maxZ; z++)
            {
                if (_entryCount == _entries.Length)
                {
                    Array.Resize(ref _entries, _entryCount * 2);
                }

                ref var bucket = ref _buckets[Bucket((int)x, (int)z)];
                _entries[_entryCount] = new Entry(volume, (int)x, (int)z, minX, minZ, maxX, maxZ, bucket);
                bucket = _entryCount++;
            }
        }
    }

    private readonly record struct Entry(Volume Volume, int X, int Z, int MinX, int MinZ, int MaxX, int MaxZ, int Next);
}
