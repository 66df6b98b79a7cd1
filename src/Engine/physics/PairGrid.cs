namespace Velkaris.Engine;

/// <summary>
/// Finds the pairs of boxes that overlap, by hashing them into square cells of the ground plane.
/// It is rebuilt for each step, which costs less than keeping it up to date when nearly everything moves.
/// </summary>
internal sealed class PairGrid
{
    private const float CellSize = 64;
    private const int MaxCellsPerItem = 256;

    private readonly List<int> _oversized = [];
    private Item[] _items = new Item[64];
    private Entry[] _entries = new Entry[256];
    private int[] _buckets = [];
    private int _itemCount;
    private int _entryCount;

    public void Clear(int expectedItems)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(expectedItems * 4, 64));
        if (_buckets.Length < size)
        {
            _buckets = new int[size];
        }

        Array.Fill(_buckets, -1);
        _oversized.Clear();
        _itemCount = _entryCount = 0;
    }

    /// <summary>Adds the next item and appends the numbers of the earlier ones that it overlaps and may meet, each once.</summary>
    public void Add(in Bounds bounds, int layerBit, int mask, List<int> overlapping)
    {
        var item = new Item(bounds, layerBit, mask, Cell(bounds.Min.X), Cell(bounds.Min.Z));
        Store(ref _items, _itemCount, item);
        var (maxX, maxZ) = (Cell(bounds.Max.X), Cell(bounds.Max.Z));
        if ((maxX - (double)item.CellX + 1) * (maxZ - (double)item.CellZ + 1) > MaxCellsPerItem)
        {
            for (var other = 0; other < _itemCount; other++)
            {
                Test(item, other, overlapping);
            }

            _oversized.Add(_itemCount);
        }
        else
        {
            foreach (var other in _oversized)
            {
                Test(item, other, overlapping);
            }

            for (long x = item.CellX; x <= maxX; x++)
            {
                for (long z = item.CellZ; z <= maxZ; z++)
                {
                    AddToCell(item, (int)x, (int)z, overlapping);
                }
            }
        }

        _itemCount++;
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static void Store<T>(ref T[] array, int index, in T value)
    {
        if (index == array.Length)
        {
            Array.Resize(ref array, index * 2);
        }

        array[index] = value;
    }

    private void AddToCell(in Item item, int x, int z, List<int> overlapping)
    {
        ref var bucket = ref _buckets[((x * 73856093) ^ (z * 19349663)) & (_buckets.Length - 1)];
        for (var index = bucket; index >= 0; index = _entries[index].Next)
        {
            ref readonly var entry = ref _entries[index];
            ref readonly var other = ref _items[entry.Item];

            // Two items can share several cells; only the first of them reports the pair.
            if (entry.X == x && entry.Z == z && Math.Max(item.CellX, other.CellX) == x && Math.Max(item.CellZ, other.CellZ) == z)
            {
                Test(item, entry.Item, overlapping);
            }
        }

        Store(ref _entries, _entryCount, new Entry(x, z, _itemCount, bucket));
        bucket = _entryCount++;
    }

    private void Test(in Item item, int index, List<int> overlapping)
    {
        ref readonly var other = ref _items[index];
        if ((item.Mask & other.LayerBit) != 0 && (other.Mask & item.LayerBit) != 0 && item.Bounds.Overlaps(other.Bounds))
        {
            overlapping.Add(index);
        }
    }

    private readonly record struct Item(Bounds Bounds, int LayerBit, int Mask, int CellX, int CellZ);

    private readonly record struct Entry(int X, int Z, int Item, int Next);
}
