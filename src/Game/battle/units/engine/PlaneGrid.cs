namespace Velkaris.Game.Battle;

/// <summary>
/// Points of the ground plane sorted into square cells, so that a search near one point visits only the cells
/// around it. It lists every point whose cell the search's square touches, in the order the points were added.
/// </summary>
internal sealed class PlaneGrid
{
    private const float CellLimit = 1 << 30;

    private long[] _keys = [];
    private int[] _points = [];
    private int _count;
    private float _cellSize = 1;

    /// <summary>Forgets the points and sets the side of the cells, which must be positive.</summary>
    public void Clear(float cellSize)
    {
        _count = 0;
        _cellSize = cellSize;
    }

    /// <summary>Adds the next point; the first is number 0.</summary>
    public void Add(float x, float z)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _keys, Math.Max(_count * 2, 16));
            Array.Resize(ref _points, _keys.Length);
        }

        _keys[_count] = Key(Cell(x), Cell(z));
        _points[_count] = _count;
        _count++;
    }

    /// <summary>Call after the last <see cref="Add"/> and before the first search.</summary>
    public void Seal() => Array.Sort(_keys, _points, 0, _count);

    /// <summary>
    /// Replaces the contents of <paramref name="found"/> with the numbers, from least to most, of the points in the cells
    /// that the square of half side <paramref name="reach"/> around the point touches: every point nearer than that, and some more.
    /// </summary>
    public void Near(float x, float z, float reach, List<int> found)
    {
        found.Clear();
        var (lastX, firstZ, lastZ) = (Cell(x + reach), Cell(z - reach), Cell(z + reach));
        for (var cellX = Cell(x - reach); cellX <= lastX; cellX++)
        {
            var last = Key(cellX, lastZ);
            for (var i = LowerBound(Key(cellX, firstZ)); i < _count && _keys[i] <= last; i++)
            {
                found.Add(_points[i]);
            }
        }

        found.Sort();
    }

    // Cells sort by column, then by row, so that one column's run of rows lies side by side.
    private static long Key(long cellX, long cellZ) => (cellX << 32) + (cellZ - int.MinValue);

    // Far beyond any battle, but a column's number shifted into a key still fits.
    private long Cell(float coordinate) => MathF.Floor(coordinate / _cellSize) is var cell && float.IsNaN(cell)
        ? 0
        : (long)Math.Clamp(cell, -CellLimit, CellLimit);

    private int LowerBound(long key)
    {
        var (low, high) = (0, _count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            (low, high) = _keys[middle] < key ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
