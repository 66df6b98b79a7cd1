namespace Velkaris.Game.Data;

/// <summary>
/// A fitting grid: eight cells to a row, odd rows set half a cell to the left. A device's id stands in its anchor cell only.
/// </summary>
public sealed class EquipLayerGroup
{
    /// <summary>Outside the hull, unless the price grid holds a price for opening it.</summary>
    public const long ClosedCell = 0;
    public const long OpenCell = 1;
    public const long FirstDeviceId = 1000;

    private readonly List<long> group = [];

    /// <summary>Filled by the scripts: 1 marks a cell that the tutorial may use.</summary>
    public List<long> allRowForGuide = [];

    public int allRowsCount => group.Count;

    public IEnumerable<long> DeviceIds => group.Where(cell => cell >= FirstDeviceId);

    public List<string> luaGetAllRow => group.ConvertAll(cell => cell.ToText());

    public void AddRow(EquipLayerRow item) => group.AddRange(item.Columns);

    public void AddGrid(long value) => group.Add(value);

    /// <summary>The cells themselves, which callers may change.</summary>
    public List<long> GetAllRow() => group;

    public void SetRow(int index, string uniqueId) => group[index] = Cell.Long(uniqueId);

    public void LuaGetAllRow(Action<long[], int> func) => func([.. group], group.Count);

    public void luaClearAllRowForGuide() => allRowForGuide.Clear();

    public void luaSetAllRowForGuide(long value) => allRowForGuide.Add(value);

    public EquipLayerGroup Clone()
    {
        var copy = new EquipLayerGroup();
        copy.group.AddRange(group);
        return copy;
    }
}
