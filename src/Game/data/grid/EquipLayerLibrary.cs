namespace Velkaris.Game.Data;

/// <summary>The grid layouts, the prices of their cells, and the shapes that devices cover.</summary>
public sealed class EquipLayerLibrary : Singleton<EquipLayerLibrary>
{
    public const int Columns = 8;
    public const int Rows = 7;

    // Shape codes. The first digit is the number of cells.
    public const int BLOCK_SIZE_1 = 1;
    public const int BLOCK_SIZE_21 = 21;
    public const int BLOCK_SIZE_22 = 22;
    public const int BLOCK_SIZE_23 = 23;
    public const int BLOCK_SIZE_31 = 31;
    public const int BLOCK_SIZE_32 = 32;
    public const int BLOCK_SIZE_33 = 33;
    public const int BLOCK_SIZE_34 = 34;
    public const int BLOCK_SIZE_35 = 35;
    public const int BLOCK_SIZE_41 = 41;
    public const int BLOCK_SIZE_42 = 42;
    public const int BLOCK_SIZE_43 = 43;
    public const int BLOCK_SIZE_44 = 44;
    public const int BLOCK_SIZE_45 = 45;
    public const int BLOCK_SIZE_46 = 46;
    public const int BLOCK_SIZE_61 = 61;
    public const int BLOCK_SIZE_62 = 62;
    public const int BLOCK_SIZE_63 = 63;
    public const int BLOCK_SIZE_71 = 71;

    // From the anchor: rows down, and half cells to the right. The order counts: the tutorial points at the second cell.
    private static readonly Dictionary<int, (int Down, int Across)[]> Shapes = new()
    {
        [BLOCK_SIZE_21] = [(1, -1)],
        [BLOCK_SIZE_22] = [(1, 1)],
        [BLOCK_SIZE_23] = [(0, 2)],
        [BLOCK_SIZE_31] = [(0, 2), (1, 1)],
        [BLOCK_SIZE_32] = [(1, -1), (1, 1)],
        [BLOCK_SIZE_33] = [(0, 2), (0, 4)],
        [BLOCK_SIZE_34] = [(1, -1), (2, -2)],
        [BLOCK_SIZE_41] = [(1, -1), (1, 1), (2, 0)],
        [BLOCK_SIZE_42] = [(0, 2), (1, -1), (1, 1)],
        [BLOCK_SIZE_44] = [(0, 2), (0, 4), (0, 6)],
        [BLOCK_SIZE_45] = [(1, -1), (2, -2), (3, -3)],
        [BLOCK_SIZE_61] = [(1, -1), (1, 1), (2, -2), (2, 0), (2, 2)],
        [BLOCK_SIZE_62] = [(0, 2), (0, 4), (1, -1), (1, 1), (1, 3)],
        [BLOCK_SIZE_63] = [(0, 2), (1, -1), (1, 1), (2, -2), (2, 0)],
        [BLOCK_SIZE_71] = [(0, 2), (1, -1), (1, 1), (1, 3), (2, 0), (2, 2)],
    };

    private static readonly (int Down, int Across)[] Shape42FromOddRow = [(0, 2), (1, 1), (1, -1)];

    private readonly Dictionary<int, EquipLayerGroup> list = [];
    private readonly Dictionary<int, EquipLayerGroup> priceList = [];

    /// <summary>How many cells the whole shape has.</summary>
    public static int CellCount(int blockSize) => 1 + Shapes.GetValueOrDefault(blockSize, []).Length;

    public void AddItem(EquipLayerRow item) => Append(list, item);

    public void AddPrice(EquipLayerRow item) => Append(priceList, item);

    public EquipLayerGroup? OnGetById(int layerId) => list.GetValueOrDefault(layerId)?.Clone();

    public EquipLayerGroup? GetPrice(int layerId) => priceList.GetValueOrDefault(layerId)?.Clone();

    /// <summary>Empties the layouts. The prices stay.</summary>
    public void Clear() => list.Clear();

    /// <summary>The cells that a shape covers from an anchor, the anchor first, without those that fall off the grid.</summary>
    public int[] SearchIndex(int gridIndex, int blockSize)
    {
        var (row, column) = Math.DivRem(gridIndex, Columns);
        var odd = row % 2;
        var shape = odd == 1 && blockSize == BLOCK_SIZE_42 ? Shape42FromOddRow : Shapes.GetValueOrDefault(blockSize, []);

        // From an odd row, shape 62 loses the cell below-left of each top cell that falls off the right edge.
        var lowerEdge = odd == 1 && blockSize == BLOCK_SIZE_62 ? Columns - 1 : Columns;
        List<int> cells = [gridIndex];
        foreach (var (down, across) in shape)
        {
            var cellRow = row + down;
            var cellColumn = column + (across - odd + cellRow % 2) / 2;
            if (cellRow < Rows && cellColumn >= 0 && cellColumn < (down > 0 ? lowerEdge : Columns))
            {
                cells.Add(cellRow * Columns + cellColumn);
            }
        }

        return [.. cells];
    }

    public void LuaSearchIndex(int gridIndex, int blockSize, Action<int[], int> func)
    {
        var cells = SearchIndex(gridIndex, blockSize);
        func(cells, cells.Length);
    }

    private static void Append(Dictionary<int, EquipLayerGroup> grids, EquipLayerRow row)
    {
        grids.TryAdd(row.EquipLayerId, new EquipLayerGroup());
        grids[row.EquipLayerId].AddRow(row);
    }
}
